using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// Slides a strip panel (the fish and habitat strips of cardless mode, the tank's species strip) up into view or
/// down out of view along its anchored y in <see cref="SlideSeconds"/>. The strip stays active while down so its
/// arrow handle can bring it back; its horizontal scroll position is kept across a down and up.
/// </summary>
public sealed class LibraryScrollViewAnimation : Behaviour
{
    public const float SlideSeconds = 0.4f;

    /// <summary>The strip's arrow handle: turned to point the way the next click moves the strip.</summary>
    public Graphic? arrowImage;
    public Scrollbar? horizontalScrollbar;
    public RectTransform? _Target;
    public bool isUp;
    public float horizontalScrollbarValue;
    public float _UpPositionTarget;
    public float _DownPositionTarget;

    private Tween? slide;

    private RectTransform? Target => _Target ??= gameObject.rectTransform;

    protected override void Start() => _Target ??= gameObject.rectTransform;

    public void Up()
    {
        // Only a strip coming back up has a scroll position saved: one already up keeps where the user scrolled it.
        bool wasDown = !isUp;
        gameObject.SetActive(true);
        isUp = true;
        var slide = Slide(_UpPositionTarget);
        if (wasDown) slide?.OnComplete(SetScrollbar);
        if (arrowImage) arrowImage!.transform.localEulerAngles = new Vector3(0, 180, 0);
    }

    public void Down()
    {
        gameObject.SetActive(true);
        isUp = false;
        if (horizontalScrollbar) horizontalScrollbarValue = horizontalScrollbar!.value;
        Slide(_DownPositionTarget);
        if (arrowImage) arrowImage!.transform.localEulerAngles = Vector3.Zero;
    }

    /// <summary>The arrow handle's click: down when up, else up.</summary>
    public void UpDownButton()
    {
        if (isUp) Down();
        else Up();
    }

    public bool GetIsUp() => isUp;

    public void SetScrollbar()
    {
        if (horizontalScrollbar) horizontalScrollbar!.value = horizontalScrollbarValue;
    }

    // The slide of the other direction is ended first: two tweens on one value would fight until the older ends.
    private Tween? Slide(float y)
    {
        if (Target is not { } target) return null;
        if (slide is { } running && running.IsActive()) running.Kill();
        slide = target.DOAnchorPosY(y, SlideSeconds);
        return slide;
    }
}

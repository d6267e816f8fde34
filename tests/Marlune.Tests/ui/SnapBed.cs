using System.Numerics;
using Engine;
using Engine.Testing;
using HalvrenStudio;

namespace Marlune.Tests.Ui;

/// <summary>A headless world with one canvas at the reference size, and small paged and snapping lists on it.</summary>
internal sealed class SnapBed : IDisposable
{
    public const float PageWidth = 300, PageHeight = 200;

    public SnapBed()
    {
        Host = new TestHost();
        Host.SetScreenSize(1280, 720);
        Canvas = UiBuild.Canvas().transform;
    }

    public TestHost Host { get; }

    public Transform Canvas { get; }

    /// <summary>The middle of the screen, where every list sits.</summary>
    public static readonly Vector2 Centre = new(640, 360);

    /// <summary>A view one page in size, centred on the screen, with <paramref name="pages"/> pages, snapped by a <see cref="ScrollSnapRect"/>.</summary>
    public ScrollSnapRect Pager(int pages, bool horizontal = true, bool vertical = false, Action<ScrollSnapRect>? setUp = null)
    {
        var (root, content) = View("Pager", PageWidth, PageHeight);
        for (int i = 0; i < pages; i++) UiBuild.Picture(content, "Page" + i, UiPlace.Centre(PageWidth, PageHeight), Color.white, takesPointer: true);
        root.gameObject.AddComponent<ScrollRect>(s =>
        {
            s.viewport = root.Find("Viewport")!.gameObject.rectTransform;
            s.content = content;
            s.horizontal = horizontal;
            s.vertical = vertical;
            s.movementType = MovementType.Unrestricted;
        });
        var snap = root.gameObject.AddComponent<ScrollSnapRect>(s => setUp?.Invoke(s));
        Host.Step();
        return snap;
    }

    /// <summary>A carousel one child wide: <paramref name="children"/> children 200 wide, 10 apart, with a <see cref="ScrollRectSnap"/>.</summary>
    public ScrollRectSnap Strip(int children)
    {
        var list = UiBuild.ScrollList(Canvas, "Strip", UiPlace.Centre(200, 150), vertical: false, spacing: 10, padding: 0);
        for (int i = 0; i < children; i++) UiBuild.Picture(list.content!, "Child" + i, UiPlace.Sized(200, 140), Color.white, takesPointer: true);
        var snap = list.gameObject.AddComponent<ScrollRectSnap>();
        Host.Step();
        return snap;
    }

    private (RectTransform Root, RectTransform Content) View(string name, float width, float height)
    {
        var root = UiBuild.Group(Canvas, name, UiPlace.Centre(width, height));
        var viewport = UiBuild.Picture(root, "Viewport", UiPlace.Fill(), Color.clear, takesPointer: true);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = UiBuild.Group(viewport.transform, "Content", UiPlace.Centre(0, 0));
        return (root, content);
    }

    public void Dispose() => Host.Dispose();
}

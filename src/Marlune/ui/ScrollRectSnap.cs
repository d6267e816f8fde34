using Engine;

namespace HalvrenStudio;

/// <summary>
/// A horizontal list that snaps to its children: while it scrolls it follows which child the position falls on,
/// and on release it glides to that child and raises <see cref="OnSnapEnd"/>. Page toggles drive it through
/// <see cref="SwipeContent"/>.
/// </summary>
public sealed class ScrollRectSnap : Behaviour, IEndDragHandler
{
    public const float SwipeSeconds = 0.5f;

    public RectTransform? content;
    public ActionList OnSnapEnd = new();
    public ScrollRect? thisScrollRect;
    public List<RectTransform>? contentChildren;
    public HorizontalLayoutGroup? horizontalLayoutGroup;
    public float snapValue;
    public float dragValue;
    public int contentIndex;

    protected override void Awake()
    {
        thisScrollRect ??= GetComponent<ScrollRect>();
        content ??= thisScrollRect?.content;
    }

    protected override void OnEnable() => thisScrollRect?.onValueChanged.AddListener(OnValueChanged);

    protected override void OnDisable() => thisScrollRect?.onValueChanged.RemoveListener(OnValueChanged);

    public int GetContentIndex() => contentIndex;

    /// <summary>Follows the child the normalised position <paramref name="position"/> falls on.</summary>
    public void OnValueChanged(System.Numerics.Vector2 position)
    {
        if (content is null || !CollectChildren()) return;
        dragValue = position.X;
        contentIndex = Math.Clamp((int)MathF.Floor(dragValue / snapValue), 0, contentChildren!.Count - 1);
    }

    /// <summary>Glides to child <paramref name="index"/>; an index that names no child changes nothing.</summary>
    public void SwipeContent(int index)
    {
        // The children are collected here as well, so a page toggle works before the list was ever scrolled.
        if (content is null || !CollectChildren()) return;
        if (index < 0 || index >= contentChildren!.Count || contentChildren[index] is null) return;
        contentIndex = index;
        float spacing = horizontalLayoutGroup?.spacing ?? 0f;
        float width = contentChildren[index].rect.width;
        // Anchored rather than local: the same when the viewport's pivot is its left edge, and right when it is not.
        content.DOAnchorPosX(-(width * index + spacing * index), SwipeSeconds);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        thisScrollRect?.StopMovement();
        SwipeContent(contentIndex);
        OnSnapEnd.Invoke();
    }

    private bool CollectChildren()
    {
        if (contentChildren is null)
        {
            contentChildren = [];
            for (int i = 0; i < content!.childCount; i++)
                if (content.GetChild(i).gameObject.rectTransform is { } child) contentChildren.Add(child);
            horizontalLayoutGroup ??= content.gameObject.GetComponent<HorizontalLayoutGroup>();
            snapValue = contentChildren.Count > 0 ? 1f / contentChildren.Count : 0f;
        }
        return contentChildren.Count > 0;
    }
}

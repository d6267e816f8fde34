using System.Collections;
using Engine;

namespace HalvrenKit;

/// <summary>Small helpers shared by several subsystems.</summary>
public static class GeneralFunction
{
    // Asked every frame by the touch controls: reuse one pointer record and one hit list.
    private static readonly PointerEventData pointer = new();
    private static readonly List<RaycastResult> hits = new();

    /// <summary>True when an interface element on the UI layer is under the current pointer position.</summary>
    public static bool IsPointerOverUIObject() => IsPointerOverUIObject(Input.mousePosition);

    /// <summary>True when an interface element on the UI layer is at <paramref name="screenPoint"/>.</summary>
    public static bool IsPointerOverUIObject(System.Numerics.Vector2 screenPoint)
    {
        pointer.position = screenPoint;
        EventSystem.current.RaycastAll(pointer, hits);
        bool over = false;
        for (int i = 0; i < hits.Count; i++)
            if (hits[i].gameObject is { } go && go.layer == Config.LAYER_UI) { over = true; break; }
        hits.Clear();
        return over;
    }

    /// <summary>True when the collection is absent or has no items.</summary>
    public static bool IsNullOrEmpty(IEnumerable? collection)
    {
        if (collection is null) return true;
        if (collection is ICollection c) return c.Count == 0;
        var e = collection.GetEnumerator();
        try { return !e.MoveNext(); }
        finally { (e as IDisposable)?.Dispose(); }
    }

    /// <summary>True when the array is absent or has no items.</summary>
    public static bool IsNullOrEmpty<T>(T[]? array) => array is null || array.Length == 0;
}

using System.Numerics;
using Engine;

namespace Engine.Showcase;

/// <summary>Small helpers for laying out interface elements in canvas units.</summary>
internal static class ShowcaseUi
{
    /// <summary>An element anchored and pivoted at <paramref name="anchor"/> of its parent, at an offset, of a size.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = go.rectTransform!;
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }

    /// <summary>An element covering its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static GameObject Fill(string name, Transform parent, float inset = 0)
    {
        var go = GameObject.CreateUI(name, parent);
        var rt = go.rectTransform!;
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        return go;
    }

    public static Text Label(GameObject go, string text, string font, float size, Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var label = go.AddComponent<Text>();
        label.text = text;
        label.font = font;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }

    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 BottomRight = new(1, 0);
}

namespace Engine;

/// <summary>How an icon's shapes combine with what is already painted.</summary>
public enum IconInkMode
{
    /// <summary>Colour over what is there.</summary>
    Paint,

    /// <summary>Shapes cut holes.</summary>
    Erase,

    /// <summary>Shapes only show where something is painted already (inside a mask).</summary>
    Masked,
}

using System.Numerics;

namespace Engine;

/// <summary>A soft drop shadow: its colour, blur radius and offset (down is positive y), in canvas units.</summary>
public readonly record struct UiShadow(Color Color, float Blur, Vector2 Offset);

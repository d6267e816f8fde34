namespace Engine.Raylib.Ui;

using Raylib_cs;

/// <summary>The looks of a button in each <see cref="ButtonState"/>, plus its shape.</summary>
public sealed record ButtonPaint(ButtonLook Normal, ButtonLook Hover, ButtonLook Pressed, ButtonLook Disabled, float Radius, ShadowStyle Shadow)
{
    public ButtonLook For(ButtonState state) => state switch
    {
        ButtonState.Hover => Hover,
        ButtonState.Pressed => Pressed,
        ButtonState.Disabled => Disabled,
        _ => Normal,
    };

    /// <summary>
    /// Derives every state from one colour: hover brightens, pressed darkens and sinks,
    /// disabled greys out and fades so it clearly cannot be used.
    /// </summary>
    public static ButtonPaint FromColor(Color color, Color label, float radius, ShadowStyle shadow)
    {
        var top = ColorMath.Shade(color, 0.12f);
        var bottom = ColorMath.Shade(color, -0.08f);
        var border = ColorMath.Shade(color, -0.25f);
        var grey = Grey(color);
        return new ButtonPaint(
            new ButtonLook(top, bottom, label, border, 0),
            new ButtonLook(ColorMath.Shade(top, 0.15f), ColorMath.Shade(bottom, 0.12f), label, border, 0),
            new ButtonLook(ColorMath.Shade(color, -0.18f), ColorMath.Shade(color, -0.1f), label, ColorMath.Shade(color, -0.35f), 2),
            new ButtonLook(ColorMath.Fade(grey, 0.55f), ColorMath.Fade(ColorMath.Shade(grey, -0.1f), 0.55f), ColorMath.Fade(label, 0.5f), ColorMath.Fade(grey, 0.4f), 0),
            radius, shadow);
    }

    private static Color Grey(Color c)
    {
        var l = (byte)Math.Clamp((int)(0.3f * c.R + 0.59f * c.G + 0.11f * c.B), 0, 255);
        return new Color(l, l, l, c.A);
    }
}

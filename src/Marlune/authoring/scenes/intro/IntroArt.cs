using Engine;

namespace Marlune;

/// <summary>The start-up scene's own pictures: the deep-sea backdrop and the logo. Painted once per scene.</summary>
internal static class IntroArt
{
    private static readonly Color Surface = Color.FromHex("#2B8CBE");
    private static readonly Color Deep = Color.FromHex("#04152E");

    /// <summary>A vertical deep-sea gradient with soft light rays from the surface and a few bubbles.</summary>
    public static Sprite Backdrop()
    {
        const int w = 640, h = 360;
        var c = new PixelCanvas(w, h);
        c.VerticalGradient(0, 0, w, h, Surface, Deep);
        // Light rays: thin translucent wedges fanning down from above the top edge.
        for (int i = 0; i < 5; i++)
        {
            float x = 90 + i * 120;
            c.Triangle(x - 18, 0, x + 18, 0, x - 70 + i * 30, h * 0.85f, new Color(0.7f, 0.95f, 1f, 0.05f));
        }
        var random = new Random(7);
        for (int i = 0; i < 26; i++)
            IntroShapes.Bubble(c, random.Next(10, w - 10), random.Next(h / 4, h - 8), 2 + random.Next(0, 5), 0.35f + random.Next(0, 30) / 100f);
        // The sea floor's glow at the very bottom.
        c.VerticalGradient(0, h - 40, w, 40, new Color(0.02f, 0.08f, 0.18f, 0f), new Color(0.01f, 0.05f, 0.12f, 0.8f));
        return IntroShapes.ToSprite(c, "IntroBackdrop");
    }

    /// <summary>The logo's icon (see <see cref="AppLogo"/>).</summary>
    public static Sprite LogoIcon() => IntroShapes.ToSprite(AppLogo.Paint(), "LogoIcon");
}

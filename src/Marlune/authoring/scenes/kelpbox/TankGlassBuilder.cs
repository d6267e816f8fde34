using System.Numerics;
using Engine;
using Marlune.Models;
using static Marlune.TankLayout;

namespace Marlune;

/// <summary>
/// The tank's body: the cabinet it stands on, the dark frame along its edges, the glass (the back pane tinted like
/// deep water, faint side and front panes with a streak of reflected light), the underside of the water surface
/// and the lamp hood on top.
/// </summary>
internal static class TankGlassBuilder
{
    public static void Build(Transform tank)
    {
        var frame = ModelMaterials.Plain("Tank Frame", Color.FromHex("#1C2630"), 0.5f);
        var wood = new Material(ShaderNames.Lit) { name = "Cabinet Wood", mainTexture = DeskTableArt.Wood(), mainTextureScale = new Vector2(3f, 1f) };
        float w = HalfWidth + Glass, d = HalfDepth + Glass;

        Box(tank, "Cabinet", new Vector3(0, Floor - 1.6f, 0), new Vector3(2 * w + 0.6f, 3f, 2 * d + 0.6f), wood);
        Box(tank, "Base Rim", new Vector3(0, Floor - 0.06f, 0), new Vector3(2 * w + 0.2f, 0.12f, 2 * d + 0.2f), frame);
        foreach (float y in new[] { Floor + Frame / 2, GlassTop - Frame / 2 })
        {
            Box(tank, "Rim Front", new Vector3(0, y, -d), new Vector3(2 * w + Frame, Frame, Frame), frame);
            Box(tank, "Rim Back", new Vector3(0, y, d), new Vector3(2 * w + Frame, Frame, Frame), frame);
            Box(tank, "Rim Left", new Vector3(-w, y, 0), new Vector3(Frame, Frame, 2 * d), frame);
            Box(tank, "Rim Right", new Vector3(w, y, 0), new Vector3(Frame, Frame, 2 * d), frame);
        }
        float height = GlassTop - Floor, mid = (GlassTop + Floor) / 2;
        foreach (var (x, z) in new[] { (-w, -d), (w, -d), (-w, d), (w, d) })
            Box(tank, "Corner", new Vector3(x, mid, z), new Vector3(Frame, height, Frame), frame);

        // The back pane is opaque (deep water behind it); the others are single faces: blended glass covering the
        // whole view would cost a software renderer a second pass over every pixel.
        var back = new Material(ShaderNames.Lit) { name = "Back Glass", mainTexture = BackWater() };
        back.SetFloat(ShaderParameters.Specular, 0.1f);
        Face(tank, "Back Glass", new Vector3(0, mid, d), Vector3.Zero, 2 * w, height, back);
        Face(tank, "Left Glass", new Vector3(-w, mid, 0), new Vector3(0, 90, 0), 2 * d, height, Pane("Side Glass", null, 0.1f));
        Face(tank, "Right Glass", new Vector3(w, mid, 0), new Vector3(0, -90, 0), 2 * d, height, Pane("Side Glass", null, 0.1f));
        // Front glass: only its streaks of reflected light, leaning across the pane.
        var streak = Pane("Glass Streak", Streak(), 0.16f);
        foreach (var (x, width) in new[] { (-2.2f, 0.9f), (-1.45f, 0.3f), (3.1f, 0.6f) })
            Face(tank, "Glass Streak", new Vector3(x, mid, -d - 0.01f), new Vector3(0, 0, -18), width, height * 0.9f, streak);

        var surface = new GameObject("Water Surface", tank);
        surface.transform.localPosition = new Vector3(0, WaterLine, 0);
        surface.transform.localEulerAngles = new Vector3(90, 0, 0);
        var water = new Material(ShaderNames.Transparent) { name = "Water Surface", color = new Color(0.75f, 0.95f, 1f, 0.35f), doubleSided = true, mainTexture = Ripples() };
        water.emissionColor = new Color(0.25f, 0.4f, 0.45f, 1f);
        ModelObjects.Draw(surface, MeshPrimitives.Quad(2 * HalfWidth, 2 * HalfDepth), water);

        Box(tank, "Lamp Hood", new Vector3(0, GlassTop + 0.16f, 0), new Vector3(2 * w + 0.3f, 0.3f, 2 * d + 0.3f), frame);
        var glow = ModelMaterials.Glow("Lamp", new Color(1f, 0.97f, 0.86f), 1.2f);
        Box(tank, "Lamp Strip", new Vector3(0, GlassTop + 0.005f, -d * 0.3f), new Vector3(2 * w - 0.6f, 0.02f, 0.5f), glow);
    }

    private static void Box(Transform parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        ModelObjects.Draw(go, MeshPrimitives.Box(size), material);
    }

    private static Material Pane(string name, Texture2D? picture, float alpha)
    {
        var m = new Material(ShaderNames.Transparent) { name = name, color = new Color(0.82f, 0.95f, 1f, alpha), doubleSided = true };
        if (picture is not null) m.mainTexture = picture;
        m.SetFloat(ShaderParameters.Rim, 0.5f);
        return m;
    }

    // A quad facing -Z before <paramref name="euler"/> turns it.
    private static void Face(Transform parent, string name, Vector3 at, Vector3 euler, float width, float height, Material material)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        go.transform.localEulerAngles = euler;
        ModelObjects.Draw(go, MeshPrimitives.Quad(width, height), material);
    }

    // Deep water seen through the back pane: lighter under the lamp, darker towards the sand.
    private static Texture2D BackWater() => TexturePainter.Paint(8, 128, (_, v) =>
        Color.Lerp(new Color(0.05f, 0.28f, 0.42f), new Color(0.3f, 0.68f, 0.8f), MathF.Pow(v, 1.4f)), "Back Water");

    // A soft streak of reflected light, brightest along its middle.
    private static Texture2D Streak() => TexturePainter.Paint(32, 8, (u, _) =>
        new Color(1f, 1f, 1f, MathF.Pow(MathF.Sin(u * MathF.PI), 3f)), "Glass Streak");

    private static Texture2D Ripples() => TexturePainter.Paint(128, 128, (u, v) =>
    {
        float n = Noise.Fractal(new Vector3(u * 6f, v * 6f, 0.3f), 3, 41);
        return new Color(1f, 1f, 1f, 0.55f + 0.45f * n);
    }, "Surface Ripples");
}

using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Deep reef cave: a dark grey volcanic rock wall with an arched cave opening under an overhang, patches of
/// dull orange and white encrusting sponges, lit faintly blue from the twilight above, with flakes of marine
/// snow drifting past the opening. The Indonesian coelacanth backs into it to rest.
/// </summary>
public static class DeepReefCaveModel
{
    public const string Key = "DeepReefCave";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Spot(GeoShape.Ellipse(1.6, 124.7, 1.3, 1.6)));

    private const float HalfWidth = 0.5f, Height = 0.55f, OpeningHalfWidth = 0.2f, OpeningHeight = 0.3f;
    private const float Back = -0.3f, TunnelBack = -0.16f, Front = 0.2f;

    public static void Build(HabitatBuild b)
    {
        var rock = Markings.Shade(b.Colour(0, Markings.Hex("#3E4A59")), -0.15f);
        var light = b.Colour(1, Markings.Hex("#5D6D7E"));
        var shadow = b.Colour(2, Markings.Hex("#1C2833"));
        var glow = b.Colour(3, Markings.Hex("#2E86C1"));

        var mesh = Rock(rock, light, shadow);
        var material = HabitatLook.Painted("Cave rock", Encrusting(), 0.05f, 0.25f);
        material.SetColor(ShaderParameters.RimColor, glow);
        var wall = b.Part(b.Model, "Rock", mesh, [material]);

        string snow = Drift.Specks(b, b.Model, "Marine Snow", 26, new Vector3(-0.4f, 0.06f, 0.18f), new Vector3(0.4f, 0.62f, 0.42f), 0.005f, Palette.Snow, 7);
        var dust = Puffs.Make(b, b.Model, "Silt", new Vector3(0f, 0.02f, 0.05f), 4, 0.07f, HabitatLook.Glass("Silt", Markings.Hex("#8C8A84"), 0.3f), 12);

        b.Part(b.Environment, "Floor", Seabed.Patch(0.55f, 0.02f, Markings.Hex("#33373D"), Markings.Hex("#5A6068"), 47), HabitatLook.Vertex("Cave floor", 0.05f, 0.1f));
        var bits = new MeshPart();
        Seabed.Pebbles(bits, 9, 0.52f, 0.25f, 0.04f, Markings.Hex("#3A3F46"), 21);
        bits.Append(Sponges(new Vector3(0.36f, 0f, 0.22f), Markings.Hex("#C9772E"), 3, 5));
        bits.Append(Sponges(new Vector3(-0.34f, 0f, 0.26f), Markings.Hex("#E6E1D6"), 4, 9));
        b.Part(b.Environment, "Sponges", bits, HabitatLook.Vertex("Deep sponges", 0.15f, 0.4f));

        b.SetSpot(new Vector3(0f, 0.12f, -0.04f));
        b.Trigger = (new Vector3(0f, 0.28f, -0.04f), new Vector3(1.0f, 0.56f, 0.65f));

        string w = b.PathOf(wall), rim = ShaderParameters.Rim;
        b.Clips.Idle = Drift.Sink(b.Clip("Snowfall", 10f), snow, 0.12f).Value(w, rim, (0f, 0.2f), (5f, 0.3f), (10f, 0.2f)).Build();
        b.Clips.Interaction = Drift.Sink(b.Clip("Resting", 10f), snow, 0.12f).Value(w, rim, (0f, 0.2f)).Build();
        // Touched: a puff of silt from the cave floor; or a brighter blue glow from above.
        b.Clips.Action1 = dust.Burst(b.Clip("Silt", 3f, loop: false), 0.1f, 2.6f, 0.12f, 1.4f).Build();
        b.Clips.Action2 = b.Clip("Glow", 3f, loop: false).Value(w, rim, (0f, 0.22f), (1.2f, 1.1f), (3f, 0.22f)).Build();
    }

    // The front edge leans out at the top into an overhang.
    private static float FrontAt(float y) => Front + 0.14f * Markings.Smooth(0.28f, 0.55f, y);

    private static Vector2 Outer(float s)
    {
        float a = MathF.PI * (1f - s);
        // A knobbly outline, not a neat dome.
        float k = 1f + 0.12f * (Noise.Fractal(new Vector3(s * 5f, 0.3f, 0.7f), 2, 55) - 0.5f);
        return new Vector2(HalfWidth * MathF.Cos(a) * k, Height * MathF.Pow(MathF.Max(MathF.Sin(a), 0f), 0.8f) * k);
    }

    private static Vector2 Inner(float s)
    {
        float a = MathF.PI * (1f - s);
        return new Vector2(OpeningHalfWidth * MathF.Cos(a), OpeningHeight * MathF.Sin(a));
    }

    // The rock: an arch extruded from the back to a leaning front, with a tunnel ending in a back wall,
    // roughened all over, sitting on y = 0.
    private static Mesh Rock(Color rock, Color light, Color shadow)
    {
        const int around = 28, deep = 6, face = 4;
        var outside = new MeshPart();
        var inside = new MeshPart();
        Color Outside(Vector3 p) => Markings.Mix(rock, light, Markings.Smooth(0.1f, 0.55f, p.Y) * 0.6f);
        Grid(outside, around, deep, (s, k) => { var o = Outer(s); return new Vector3(o.X, o.Y, Back + (FrontAt(o.Y) - Back) * k); }, Outside);
        Grid(outside, around, face, (s, m) =>
        {
            var p = Vector2.Lerp(Inner(s), Outer(s), m);
            return new Vector3(p.X, p.Y, FrontAt(p.Y) + 0.03f * MathF.Sin(m * MathF.PI));
        }, Outside);
        Grid(inside, around, deep, (s, k) => { var i = Inner(s); return new Vector3(i.X, i.Y, FrontAt(i.Y) + (TunnelBack - FrontAt(i.Y)) * k); },
            p => Markings.Mix(shadow, rock, Markings.Smooth(TunnelBack, Front, p.Z) * 0.7f));
        Fan(outside, new Vector3(0f, Height * 0.4f, Back - 0.02f), s => { var o = Outer(s); return new Vector3(o.X, o.Y, Back); }, around, rock);
        Fan(inside, new Vector3(0f, OpeningHeight * 0.4f, TunnelBack - 0.02f), s => { var i = Inner(s); return new Vector3(i.X, i.Y, TunnelBack); }, around, shadow);

        Vector3 Rough(Vector3 p)
        {
            float n = Noise.Fractal(p * 4f, 4, 33) * 2f - 1f;
            var d = new Vector3(p.X, p.Y * 0.8f, 0f);
            var push = d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : Vector3.UnitY;
            var q = p + push * (0.075f * n) + new Vector3(0f, 0f, 0.05f * (Noise.Value(p * 9f, 4) - 0.5f));
            return q with { Y = p.Y < 0.01f ? 0f : MathF.Max(q.Y, 0.005f) };
        }
        return MeshAssembly.Build("Cave rock", Seabed.Smoothed(outside.Deform(Rough)), Seabed.Smoothed(inside.Deform(Rough)));
    }

    private static void Grid(MeshPart part, int around, int steps, Func<float, float, Vector3> at, Func<Vector3, Color> colour)
    {
        int first = part.VertexCount;
        for (int k = 0; k <= steps; k++)
            for (int j = 0; j <= around; j++)
            {
                var p = at(j / (float)around, k / (float)steps);
                part.AddVertex(p, Vector3.UnitZ, new Vector2(j / (float)around, k / (float)steps), colour(p));
            }
        int row = around + 1;
        var middle = new Vector3(0f, OpeningHeight * 0.5f, (Back + Front) * 0.5f);
        for (int k = 0; k < steps; k++)
            for (int j = 0; j < around; j++)
            {
                int a = first + k * row + j, b = a + 1, c = a + row, d = c + 1;
                var p = part.Positions[a];
                // Outer and front faces look away from the arch's middle; the tunnel looks into it.
                bool tunnel = MathF.Abs(p.X) <= OpeningHalfWidth * 1.01f && p.Y <= OpeningHeight * 1.01f && p.Z < FrontAt(p.Y) - 1e-3f && p.Z > Back + 1e-3f;
                var away = p - middle;
                part.AddQuadFacing(a, b, d, c, tunnel ? -away : away);
            }
    }

    private static void Fan(MeshPart part, Vector3 center, Func<float, Vector3> rim, int around, Color colour)
    {
        int c = part.AddVertex(center, -Vector3.UnitZ, new Vector2(0.5f, 0.5f), colour);
        int first = part.VertexCount;
        for (int j = 0; j <= around; j++) part.AddVertex(rim(j / (float)around), -Vector3.UnitZ, new Vector2(j / (float)around, 1f), colour);
        for (int j = 0; j < around; j++) part.AddTriangleFacing(c, first + j, first + j + 1, -Vector3.UnitZ);
    }

    // Dark volcanic rock with blotches of dull orange and white encrusting sponge.
    private static Texture2D Encrusting() => TexturePainter.Paint(256, 128, (u, v) =>
    {
        var p = new Vector3(u * 9f, v * 5f, 0.4f);
        float grain = 0.55f + 0.3f * Noise.Fractal(p * 3f, 3, 5);
        var c = new Color(grain, grain, grain, 1f);
        float orange = Markings.Smooth(0.6f, 0.66f, Noise.Fractal(p, 3, 71));
        float white = Markings.Smooth(0.63f, 0.69f, Noise.Fractal(p * 1.3f + new Vector3(5f), 3, 93));
        c = Markings.Mix(c, Markings.Hex("#C05A1C") * 1.6f, orange * 0.8f);
        c = Markings.Mix(c, Markings.Hex("#F2EEE4") * 1.8f, white * 0.75f);
        return c with { a = 1f };
    }, "Cave rock");

    private static MeshPart Sponges(Vector3 at, Color colour, int count, int seed)
    {
        var part = new MeshPart();
        var rng = new Scatter(seed);
        for (int i = 0; i < count; i++)
        {
            var p = at + rng.OnDisc(0.06f);
            float h = rng.Range(0.04f, 0.09f), r = rng.Range(0.012f, 0.02f);
            var vase = Lathe.Build([new Vector2(r * 0.8f, 0f), new Vector2(r, h * 0.5f), new Vector2(r * 1.15f, h), new Vector2(r * 0.8f, h * 0.97f)], 7,
                null, (v, a, q) => Markings.Shade(colour, -0.2f + 0.3f * v));
            part.Append(vase, Matrix4x4.CreateTranslation(p));
        }
        return part;
    }
}

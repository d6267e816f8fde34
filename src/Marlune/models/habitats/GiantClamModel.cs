using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Giant clam: two heavy whitish valves with deep wavy folds, hinged at the bottom, gaping upwards along a
/// zig-zag edge, and between them a thick golden-brown mantle with shining blue-green spots. The mantle
/// ripples while the shell breathes; now and then it closes a little and puffs water from its siphon. A
/// triggerfish nipping at its edge makes it pull the mantle in and close.
/// </summary>
public static class GiantClamModel
{
    public const string Key = "GiantClam";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.Box(-25, 20, 95, 180)));

    private const float Length = 0.82f, Depth = 0.2f, HingeY = 0.04f, OpenAngle = 15f, Folds = 4.5f;

    public static void Build(HabitatBuild b)
    {
        var shell = b.Colour(0, Markings.Hex("#EDE7D9"));
        var mantle = Markings.Shade(b.Colour(1, Markings.Hex("#B08D3C")), -0.2f);
        var olive = b.Colour(2, Markings.Hex("#2E7D32"));
        var spots = b.Colour(3, Markings.Hex("#1E88E5"));

        var shellMaterial = HabitatLook.Painted("Clam shell", Growth(), 0.3f, 0.25f, doubleSided: true);
        // Broadside to the viewer: the clam's length runs along X.
        var hinge = b.Child(b.Model, "Hinge", new Vector3(0f, HingeY, 0f), new Vector3(0f, 90f, 0f));
        var right = b.Part(hinge, "Valve R", Valve(shell, 1f), shellMaterial, Vector3.Zero, new Vector3(0f, 0f, -OpenAngle));
        var left = b.Part(hinge, "Valve L", Valve(shell, -1f), shellMaterial, Vector3.Zero, new Vector3(0f, 0f, OpenAngle));

        var mantleMaterial = HabitatLook.Painted("Clam mantle", MantleSkin(mantle, olive, spots), 0.75f, 0.4f);
        var wave = WaveSetup.Fish(Length, Length * 0.5f, 1f, 0.45f) with { Side = Vector3.UnitY };
        wave.ApplyTo(mantleMaterial);
        mantleMaterial.SetFloat(ShaderParameters.WaveAmplitude, 0.008f);
        mantleMaterial.SetFloat(ShaderParameters.WaveFrequency, 0.25f);
        var mantleObject = b.Part(b.Model, "Mantle", Mantle(), mantleMaterial, new Vector3(0f, HingeY + Depth * 1.78f, 0f), new Vector3(0f, 90f, 0f));

        var puffMaterial = HabitatLook.Glass("Siphon water", Markings.Hex("#DDF2FA"), 0.28f);
        var puffs = Puffs.Make(b, b.Model, "Siphon Jet", new Vector3(-0.2f, HingeY + Depth * 2.05f, 0f), 3, 0.05f, puffMaterial, 5);
        int jet = b.AddEffect(puffs.Holder);

        ReefFloor.Lay(b, 0.55f, 0.38f, 19, null, Seabed.Rock(new Vector3(-0.38f, 0f, -0.3f), new Vector3(0.16f, 0.1f, 0.13f), Palette.ReefRock, 8));

        b.SetSpot(new Vector3(0f, 0.5f, 0.3f));
        b.Trigger = (new Vector3(0f, 0.3f, 0f), new Vector3(1.0f, 0.6f, 0.7f));

        string r = b.PathOf(right), l = b.PathOf(left), m = b.PathOf(mantleObject);
        string amp = ShaderParameters.WaveAmplitude;
        b.Clips.Idle = WithJet(Breathe(b.Clip("Breathe", 10f), r, l, m, (0f, 0f), (2.5f, 1.5f), (5f, 0f), (6.6f, -5f), (7.4f, -5f), (8.5f, 0f), (10f, 0f))
            .Value(m, amp, (0f, 0.008f), (5f, 0.012f), (10f, 0.008f)), puffs, jet, 6.8f, 8.6f).Build();
        // The triggerfish nips at the edge: the mantle pulls in and the shell closes, opening a little now and then.
        b.Clips.Interaction = Breathe(b.Clip("Closed", 6f), r, l, m, (0f, -12f), (3f, -10f), (6f, -12f))
            .Grow(m, Axis.X, (0f, 0.35f), (3f, 0.45f), (6f, 0.35f))
            .Grow(m, Axis.Y, (0f, 0.4f), (3f, 0.5f), (6f, 0.4f))
            .Value(m, amp, (0f, 0.002f))
            .Build();
        // Touched: snaps part way shut with a jet of water, then opens slowly.
        b.Clips.Action1 = WithJet(Breathe(b.Clip("Snap Shut", 3f, loop: false), r, l, m, (0f, 0f), (0.3f, -11f), (1.2f, -11f), (3f, 0f)), puffs, jet, 0.3f, 2.2f).Build();
        // The mantle ripples strongly and spreads wider.
        b.Clips.Action2 = Breathe(b.Clip("Spread", 3f, loop: false), r, l, m, (0f, 0f), (1f, 4f), (2f, 4f), (3f, 0f))
            .Value(m, amp, (0f, 0.008f), (0.8f, 0.03f), (2.2f, 0.025f), (3f, 0.008f))
            .Build();
    }

    // The valves turn about the hinge by the same angle offsets (negative closes); the mantle widens as they open.
    private static ClipBuilder Breathe(ClipBuilder clip, string right, string left, string mantle, params (float Time, float Degrees)[] open)
    {
        clip.Turn(right, Axis.Z, open.Select(k => (k.Time, -k.Degrees)).ToArray());
        clip.Turn(left, Axis.Z, open);
        clip.Grow(mantle, Axis.X, open.Select(k => (k.Time, 1f + k.Degrees / (OpenAngle * 1.6f))).ToArray());
        return clip;
    }

    private static ClipBuilder WithJet(ClipBuilder clip, Puffs puffs, int effect, float start, float end)
    {
        puffs.Burst(clip, start, end, 0.12f, 1f);
        return clip.Event(start, nameof(HabitatModule.PlayAnimationEffect), effect)
            .Event(MathF.Min(end + 0.05f, clip.Length), nameof(HabitatModule.StopAnimationEffect));
    }

    // One valve in the hinge's space: a deep half-shell (side +1 right, -1 left) whose outline is elliptical along
    // the clam, with radial folds running from the hinge to a zig-zag rim.
    private static MeshPart Valve(Color shell, float side)
    {
        const int along = 34, up = 12;
        var part = new MeshPart();
        var grid = new Vector3[along + 1, up + 1];
        for (int i = 0; i <= along; i++)
        {
            float s = i / (float)along;
            float e = MathF.Pow(MathF.Max(0f, 1f - MathF.Pow(2f * s - 1f, 2f)), 0.45f);
            for (int j = 0; j <= up; j++)
            {
                float r = j / (float)up;
                float fold = 1f + 0.14f * r * MathF.Sin(s * MathF.Tau * Folds);
                float phi = r * MathF.PI * 0.88f;
                float d = Depth * (0.25f + 0.75f * e) * fold;
                float x = side * d * MathF.Sin(phi);
                float y = d * (1f - MathF.Cos(phi));
                // The rim zig-zags up and down with the folds.
                y += Markings.Smooth(0.75f, 1f, r) * 0.03f * MathF.Sin(s * MathF.Tau * Folds);
                grid[i, j] = new Vector3(x, y, (s - 0.5f) * Length * (0.9f + 0.1f * e));
            }
        }
        for (int i = 0; i <= along; i++)
            for (int j = 0; j <= up; j++)
            {
                var p = grid[i, j];
                var a = grid[Math.Min(i + 1, along), j] - grid[Math.Max(i - 1, 0), j];
                var c = grid[i, Math.Min(j + 1, up)] - grid[i, Math.Max(j - 1, 0)];
                var n = Vector3.Cross(a, c);
                n = n.LengthSquared() > 1e-14f ? Vector3.Normalize(n) : new Vector3(side, 0f, 0f);
                if (n.X * side < 0f && j > 0) n = -n;
                float fold = MathF.Sin(i / (float)along * MathF.Tau * Folds);
                var tint = Markings.Mix(Markings.Shade(shell, -0.1f), Markings.Shade(shell, 0.06f), 0.5f + 0.5f * fold);
                part.AddVertex(p, n, new Vector2(i / (float)along, j / (float)up), tint);
            }
        int row = up + 1;
        for (int i = 0; i < along; i++)
            for (int j = 0; j < up; j++)
            {
                int a = i * row + j, b2 = a + 1, c = a + row, d = c + 1;
                var outward = part.Normals[a];
                part.AddQuadFacing(a, c, d, b2, outward);
            }
        return part;
    }

    // A thick fleshy lip along the gape, wider in the middle, its edge frilled.
    private static MeshPart Mantle()
    {
        return Blob.Build(Vector3.Zero, new Vector3(0.19f, 0.075f, Length * 0.46f),
            d => 1f + 0.1f * MathF.Sin(MathF.Atan2(d.X, d.Z) * 14f) * (1f - MathF.Abs(d.Y)),
            32, 12, null,
            p => p with { Y = p.Y * (p.Y < 0f ? 1.6f : 1f) });
    }

    private static Texture2D MantleSkin(Color mantle, Color olive, Color spots) => TexturePainter.Paint(256, 128, (u, v) =>
    {
        var p = new Vector3(u * 24f, v * 10f, 0.7f);
        float mottle = Noise.Fractal(p * 0.5f, 3, 6);
        var c = Markings.Mix(mantle, Markings.Shade(olive, -0.1f), Markings.Smooth(0.4f, 0.75f, mottle) * 0.75f);
        var (dist, id) = Noise.Cells(p, 0.8f, 9);
        float spot = 1f - Markings.Smooth(0.22f, 0.3f, dist);
        float ring = Markings.Band(dist, 0.3f, 0.03f, 0.03f);
        var glow = Markings.Shade(Markings.Mix(spots, Markings.Hex("#26C6DA"), id), 0.25f);
        c = Markings.Mix(c, glow, spot * 0.95f);
        c = Markings.Mix(c, Markings.Shade(mantle, -0.45f), ring * 0.6f);
        // The siphon: a dark ring near one end along the top.
        float sx = u - 0.25f, sy = (v - 0.45f) * 0.5f;
        float sip = MathF.Sqrt(sx * sx + sy * sy);
        c = Markings.Mix(c, Markings.Shade(mantle, -0.7f), 1f - Markings.Smooth(0.02f, 0.035f, sip));
        return c with { a = 1f };
    }, "Clam mantle");

    private static Texture2D Growth() => TexturePainter.Paint(64, 128, (u, v) =>
    {
        // Growth lines parallel to the rim, and a slight greying towards the hinge.
        float lines = 0.95f + 0.05f * MathF.Sin(v * 90f);
        float hinge = 0.88f + 0.12f * v;
        float k = lines * hinge;
        return new Color(k, k, k * 0.98f, 1f);
    }, "Clam growth lines");
}

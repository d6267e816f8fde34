using System.Numerics;
using Engine;

namespace Marlune.Models;

/// <summary>
/// Builds a sea turtle from a <see cref="TurtleShape"/>: a domed shell painted with its plates (a row down the
/// middle, four along each side, a ring round the edge, each with streaks fanning out from its centre) over a
/// flat pale belly, and the head, front flippers and hind flippers as parts that move on their own.
/// </summary>
public static class TurtleBody
{
    public const string Head = "Head";
    public const string FrontRight = "Front Flipper Right";
    public const string FrontLeft = "Front Flipper Left";
    public const string HindRight = "Hind Flipper Right";
    public const string HindLeft = "Hind Flipper Left";

    public static FishDesign Build(TurtleShape s, FishContext c)
    {
        float front = s.ShellLength * 0.46f;
        var shell = Loft.Build(new LoftPlan
        {
            Spine = Spines.Body(s.ShellLength, t => -0.01f + 0.01f * t, front),
            Radius = t => new Vector2(s.ShellWidth * MathF.Pow(Profiles.Egg(t, 0.42f, 0.5f), 0.8f), s.ShellHeight * MathF.Pow(Profiles.Egg(t, 0.4f, 0.5f), 0.6f)) + new Vector2(0.003f),
            Shape = (t, a) =>
            {
                // A flat belly below, and saw teeth round the back edge for species that have them.
                float below = MathF.Max(-MathF.Cos(a), 0f);
                float k = 1f - 0.7f * below;
                if (s.Serrated) k *= 1f + 0.05f * Markings.Smooth(0.65f, 0.8f, t) * MathF.Pow(MathF.Abs(MathF.Sin(t * 70f)), 3f) * (1f - MathF.Abs(MathF.Cos(a)));
                return k;
            },
            Rings = 36,
            Segments = 32,
        });
        var shellPicture = shell.Paint(256, 256, p => ShellPaint(s, shell, p), s.Name + " Shell");
        var tail = Shapes.Tube(Spines.Line(new Vector3(0f, -0.01f, front - s.ShellLength + 0.03f), new Vector3(0f, -0.02f, front - s.ShellLength - 0.06f)), t => 0.025f * (1f - t), 6, 8);
        var skinPicture = tail.Paint(64, 32, p => SkinPaint(s, p), s.Name + " Tail");
        var mesh = MeshAssembly.Build(s.Name, shell.Part, tail.Part);
        var materials = new[] { ModelMaterials.Skin(s.Name + " Shell", shellPicture, 0.55f, 30f), ModelMaterials.Skin(s.Name + " Skin", skinPicture, 0.3f) };

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, 0f, front + s.HeadLength), 0.2f);
        design.Wave = WaveSetup.Flapping(1f);

        // Head and neck, reaching forward from under the front of the shell.
        var head = Loft.Build(new LoftPlan
        {
            Spine = Spines.Body(s.HeadLength, t => -s.Hook * MathF.Pow(Markings.Smooth(0.6f, 1f, t), 2f), s.HeadLength * 0.5f),
            // t = 0 is the neck and t = 1 the snout once the loft is turned round below.
            Radius = t => new Vector2(s.HeadWidth, s.HeadWidth * 0.92f) * Profiles.Fish(1f - t, 0.45f, 0.72f, 1.3f, 1.2f) + new Vector2(0.002f),
            Rings = 20,
            Segments = 16,
            Up = Vector3.UnitY,
        });
        // The head loft runs back to front (t = 0 at the neck), so flip it to face forward.
        var headPart = new MeshPart().Append(head.Part, Matrix4x4.CreateRotationY(MathF.PI));
        var eyes = Eyes.Pair(new Vector3(s.HeadWidth * 0.75f, s.HeadWidth * 0.35f, s.HeadLength * 0.22f), s.HeadWidth * 0.28f, new Vector3(1f, 0.15f, 0.4f));
        var headPicture = head.Paint(128, 64, p => SkinPaint(s, p), s.Name + " Head");
        var headMesh = MeshAssembly.Build(s.Name + " Head", headPart, eyes);
        design.Add(Head, headMesh, [ModelMaterials.Skin(s.Name + " Head", headPicture, 0.3f), ModelMaterials.Eye(Eyes.Texture(new Color(0.3f, 0.22f, 0.1f)))],
            new Vector3(0f, -0.005f, front + 0.035f));

        var frontFlipper = Flipper(s, s.FlipperLength, 0.055f, new Vector3(1f, -0.05f, -0.35f), 0.35f, "Front");
        var hindFlipper = Flipper(s, s.FlipperLength * 0.4f, 0.04f, new Vector3(0.6f, 0f, -1f), 0.1f, "Hind");
        foreach (float side in new[] { 1f, -1f })
        {
            var f = side > 0 ? frontFlipper.Right : frontFlipper.Left;
            var h = side > 0 ? hindFlipper.Right : hindFlipper.Left;
            design.Add(side > 0 ? FrontRight : FrontLeft, f, frontFlipper.Materials, new Vector3(s.ShellWidth * 0.7f * side, -0.02f, front - s.ShellLength * 0.2f));
            design.Add(side > 0 ? HindRight : HindLeft, h, hindFlipper.Materials, new Vector3(s.ShellWidth * 0.55f * side, -0.025f, front - s.ShellLength * 0.82f));
        }
        return design;
    }

    /// <summary>A flat paddle from the origin along <paramref name="direction"/>, curving back towards its tip, with both sides' meshes.</summary>
    private static (Mesh Right, Mesh Left, Material[] Materials) Flipper(TurtleShape s, float length, float chord, Vector3 direction, float sweep, string name)
    {
        (Mesh, LoftSurface) One(float side)
        {
            var d = Vector3.Normalize(direction with { X = direction.X * side });
            var tip = d * length + new Vector3(0f, 0f, -sweep * length);
            var surface = Loft.Build(new LoftPlan
            {
                Spine = Spines.Smooth(Vector3.Zero, d * length * 0.5f, tip),
                Radius = t => new Vector2(chord * MathF.Pow(Profiles.Egg(t, 0.3f, 0.5f), 0.7f) + 0.004f, 0.012f * (1f - 0.6f * t) + 0.002f),
                Rings = 14,
                Segments = 12,
            });
            return (surface.Part.ToMesh(s.Name + " " + name + " Flipper"), surface);
        }
        var (right, surface) = One(1f);
        var (left, _) = One(-1f);
        var picture = surface.Paint(64, 64, p => SkinPaint(s, p), s.Name + " " + name + " Flipper");
        return (right, left, [ModelMaterials.Skin(s.Name + " Flipper", picture, 0.3f)]);
    }

    private static Color SkinPaint(TurtleShape s, SurfacePoint p)
    {
        var cc = Markings.CounterShade(p, s.Skin, s.Belly, 1.5f);
        // Scales: dark plates edged with pale lines, the turtle's hallmark.
        var (d, id) = Noise.Cells(p.Position * 60f, 0.7f, 29);
        cc = Markings.Mix(Markings.Shade(cc, -0.2f + 0.15f * id), Markings.Mix(s.Belly, cc, 0.55f), Markings.Smooth(0.5f, 0.62f, d));
        return cc;
    }

    private static Color ShellPaint(TurtleShape s, LoftSurface shell, SurfacePoint p)
    {
        if (p.Normal.Y < -0.2f) return Markings.Mix(s.Belly, Markings.Shade(s.Belly, -0.15f), Markings.Stripes(p.Position.Z, 0.08f, 0.08f, 0.2f));
        float half = MathF.Max(shell.Sample(0.25f, p.T).Position.X, 0.02f);
        float x = p.Position.X / half; // -1 left edge .. 1 right edge
        float z = p.T;
        // Which plate: the ring round the edge, the middle row of five, the side rows of four.
        bool marginal = p.Normal.Y < 0.32f || z < 0.06f || z > 0.94f;
        float cx, cz, seam;
        if (marginal)
        {
            float k = MathF.Floor(z * 14f);
            cz = (k + 0.5f) / 14f;
            cx = x;
            seam = MathF.Abs(z * 14f - k - 0.5f) * 2f;
        }
        else if (MathF.Abs(x) < 0.3f)
        {
            float k = MathF.Floor((z - 0.06f) / 0.88f * 5f);
            cz = 0.06f + (k + 0.5f) / 5f * 0.88f;
            cx = 0f;
            seam = MathF.Max(MathF.Abs((z - 0.06f) / 0.88f * 5f - k - 0.5f) * 2f, MathF.Abs(x) / 0.3f);
        }
        else
        {
            float k = MathF.Floor((z - 0.1f) / 0.78f * 4f);
            cz = 0.1f + (k + 0.5f) / 4f * 0.78f;
            cx = 0.62f * MathF.Sign(x);
            seam = MathF.Max(MathF.Abs((z - 0.1f) / 0.78f * 4f - k - 0.5f) * 2f, MathF.Abs(MathF.Abs(x) - 0.62f) / 0.32f);
        }
        var cc = Markings.Mix(s.Shell, Markings.Shade(s.Shell, 0.12f), Noise.Value(new Vector3(cx * 3f, cz * 9f, 1f), 5));
        // Streaks fanning out from each plate's centre.
        float angle = MathF.Atan2(z - cz, (x - cx) * 0.35f);
        float rays = MathF.Pow(MathF.Abs(MathF.Sin(angle * 5f + 4f * Noise.Value(new Vector3(x * 4f, z * 4f, cx + cz * 7f), 9))), 3f);
        cc = Markings.Mix(cc, s.Streak, rays * 0.45f * Markings.Smooth(0.15f, 0.6f, seam));
        if (s.Marble is { } marble)
            cc = Markings.Mix(cc, marble, Markings.Smooth(0.55f, 0.7f, Noise.Fractal(new Vector3(x * 2.5f, z * 6f, cz * 11f), 3, 13)) * 0.9f);
        // Dark seams between the plates.
        return Markings.Mix(cc, Markings.Shade(s.Streak, -0.3f), 0.7f * Markings.Smooth(0.9f, 0.98f, seam));
    }
}

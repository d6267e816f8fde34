using System.Numerics;
using Engine;

namespace Marlune.Models;

/// <summary>
/// Builds a shark from a <see cref="SharkShape"/>: a torpedo body (with a broad flat head and side ridges when
/// asked), a tall first dorsal fin, a small second one, wide pectoral fins, small pelvic and anal fins, a
/// tail whose upper lobe is longer than the lower, five gill slits and a lower jaw that can open.
/// </summary>
public static class SharkBody
{
    public const string Jaw = "Jaw";

    /// <summary>The trailing outline of a shark's tail from the top of the stalk (u = 0) to its bottom (u = 1): how far
    /// back and how far up each point of the edge lies, in tail heights.</summary>
    private static (float Back, float Up) TailOutline(float u)
    {
        (float U, float Back, float Up)[] corners = [(0f, 1.15f, 0.62f), (0.42f, 0.32f, 0.06f), (1f, 0.62f, -0.42f)];
        int i = u < corners[1].U ? 0 : 1;
        float f = (u - corners[i].U) / (corners[i + 1].U - corners[i].U);
        // A slight inward curve of the trailing edge between the corners.
        float sag = 0.08f * MathF.Sin(MathF.PI * f);
        return (corners[i].Back + (corners[i + 1].Back - corners[i].Back) * f - sag, corners[i].Up + (corners[i + 1].Up - corners[i].Up) * f);
    }

    public static FishDesign Build(SharkShape s, FishContext c)
    {
        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(s.Length, t => 0.03f * Markings.Smooth(0.6f, 1f, t) - 0.01f * (1f - Markings.Smooth(0f, 0.2f, t)), s.Head),
            Radius = t =>
            {
                float k = Profiles.Fish(t, 0.3f, 0.12f, s.Blunt, 1.1f);
                float flat = 1f - s.FlatHead * (1f - Markings.Smooth(0.05f, 0.35f, t));
                return new Vector2(s.Width * k * (1f + 0.3f * s.FlatHead * (1f - Markings.Smooth(0f, 0.3f, t))), s.Height * k * flat);
            },
            Shape = (t, a) =>
            {
                // Ridges along the upper sides, measured as the angle down from the top of the back.
                float alpha = a <= MathF.PI ? a : MathF.Tau - a;
                float ridge = Profiles.Bump(alpha, 0.55f, 0.05f) + Profiles.Bump(alpha, 0.9f, 0.05f) + Profiles.Bump(alpha, 1.25f, 0.05f);
                return 1f + s.Ridges * ridge * Markings.Smooth(0.2f, 0.3f, t) * (1f - Markings.Smooth(0.8f, 0.95f, t));
            },
            Rings = 34,
            Segments = 24,
        });
        body.Dorsal(0.36f, 0.52f, u => s.DorsalHeight * MathF.Pow(1f - u, 0.7f) + 0.005f, u => 0.09f * u + 0.05f * u * u, s.Dorsal)
            .Dorsal(0.74f, 0.8f, u => s.DorsalHeight * 0.3f * (1f - u) + 0.003f, u => 0.03f * u, s.Dorsal)
            .Ventral(0.76f, 0.82f, u => s.DorsalHeight * 0.25f * (1f - u) + 0.003f, u => 0.02f * u, s.Pectoral)
            .SidePair(0.28f, 130f, 0.06f, Vector3.Normalize(new Vector3(1f, -0.35f, -0.45f)), u => s.PectoralLength * MathF.Pow(MathF.Max(1f - u, 0f), 0.5f) + 0.01f, s.Pectoral,
                rake: u => -0.06f * (1f - u) + 0.05f)
            .SidePair(0.6f, 160f, 0.03f, Vector3.Normalize(new Vector3(0.5f, -0.6f, -0.6f)), u => s.PectoralLength * 0.35f * (1f - u) + 0.005f, s.Pectoral)
            // The tail: a long upper lobe sweeping up and back, a notch, a shorter pointed lower lobe.
            .Tail(0.995f, u => s.TailHeight * TailOutline(u).Back, u => -s.TailHeight * TailOutline(u).Up, s.Tail)
            .Eyes(s.EyeT, s.EyeAngle, s.EyeSize, sink: 0.4f);

        var skin = body.Surface.Paint(256, 256, p =>
        {
            var cc = s.Skin(p);
            // Five gill slits on each side.
            float slits = 0f;
            for (int i = 0; i < 5; i++) slits = MathF.Max(slits, Markings.Band(p.T, 0.17f + i * 0.022f, 0.003f, 0.002f));
            slits *= Markings.Band(MathF.Abs(p.Lateral), 0.85f, 0.2f, 0.08f) * Markings.Smooth(-0.6f, -0.1f, p.Dorsal) * (1f - Markings.Smooth(0.2f, 0.5f, p.Dorsal));
            cc = Markings.Mix(cc, Markings.Shade(cc, -0.55f), slits);
            // The mouth's inside, showing when the jaw drops.
            float inside = (1f - Markings.Smooth(0.05f, 0.09f, p.T)) * Markings.Smooth(-0.2f, -0.5f, p.Dorsal);
            return Markings.Mix(cc, new Color(0.35f, 0.2f, 0.22f), inside);
        }, s.Name + " Skin");
        var (mesh, materials) = body.Build(s.Name, ModelMaterials.Skin(s.Name + " Skin", skin, 0.35f, 20f), s.Iris);

        var rig = c.NewRig();
        var mouth = body.On(0.03f, 180f) with { X = 0f };
        var design = FishDesign.Around(mesh, materials, rig, mouth, 0.3f);
        design.Wave = WaveSetup.Fish(s.Head + 0.5f, s.Head, falloff: 1.6f, waveLength: 1.2f, flapPivot: 0.3f);
        // The lower jaw: a flat shell under the snout, hinged at the corners of the mouth.
        var jaw = Loft.Build(new LoftPlan
        {
            Spine = Spines.Line(new Vector3(0f, 0f, 0.1f), new Vector3(0f, 0f, -0.01f)),
            Radius = t => new Vector2(s.Width * 0.7f * (1f + 0.3f * s.FlatHead), s.Height * 0.16f) * MathF.Pow(Profiles.Egg(t, 0.7f, 0.5f), 0.5f),
            Shape = (t, a) => MathF.Cos(a) > 0f ? 0.3f : 1f,
            Rings = 10, Segments = 16,
        });
        var jawSkin = jaw.Paint(64, 32, p => Markings.Mix(s.Jaw, Markings.Shade(s.Jaw, -0.2f), Markings.Smooth(0.5f, -0.5f, p.Normal.Y)), s.Name + " Jaw");
        design.Add(Jaw, jaw.Part.ToMesh(s.Name + " Jaw"), [ModelMaterials.Skin(s.Name + " Jaw", jawSkin, 0.3f)], body.On(0.17f, 180f, 0.012f) with { X = 0f });
        return design;
    }
}

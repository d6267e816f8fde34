using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Whale fall: a whale's skeleton (skull and jaws, a long backbone, arching ribs) lying half sunk in grey mud,
/// its bones furred with small red feathery plumes of bone-eating worms and patches of white bacterial mat.
/// The worm plumes sway and flakes of marine snow drift down; isopods and grenadiers come to feed.
/// </summary>
public static class WhaleFallModel
{
    public const string Key = "WhaleFall";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Sea(GeoShape.Box(-60, 65, -180, 180)));

    private const float SpineY = 0.07f;

    public static void Build(HabitatBuild b)
    {
        var bone = Markings.Shade(b.Colour(0, Markings.Hex("#EDE6D6")), -0.1f);
        var worm = b.Colour(1, Markings.Hex("#C62828"));
        var tissue = b.Colour(2, Markings.Hex("#556B2F"));
        var mud = b.Colour(3, Markings.Hex("#3E3E3E"));

        var bones = new MeshPart();
        var perches = new List<(Vector3 At, Vector3 Normal)>();
        Color Bone(Vector3 p)
        {
            float mat = Markings.Smooth(0.62f, 0.72f, Noise.Fractal(p * 9f, 3, 3));
            float stain = Markings.Smooth(0.6f, 0.75f, Noise.Fractal(p * 6f + new Vector3(4f), 2, 8));
            var c = Markings.Mix(Markings.Shade(bone, -0.12f), bone, Noise.Value(p * 20f, 1));
            c = Markings.Mix(c, tissue, stain * 0.55f);
            return Markings.Mix(c, Color.white, mat * 0.8f) with { a = 1f };
        }

        // Backbone: vertebrae shrinking towards the tail, each with a spine on top and side processes.
        var backbone = Spines.Smooth(new Vector3(0f, SpineY, 0.22f), new Vector3(0.02f, SpineY + 0.01f, 0f), new Vector3(-0.02f, SpineY - 0.005f, -0.25f), new Vector3(0.03f, SpineY - 0.03f, -0.5f));
        int vertebrae = 20;
        for (int i = 0; i < vertebrae; i++)
        {
            float t = i / (float)(vertebrae - 1);
            var c = backbone(t);
            var dir = Tube.TangentAt(backbone, t);
            float r = 0.028f * (1f - 0.6f * t);
            float len = 0.022f * (1f - 0.4f * t);
            Tube.Add(bones, Spines.Line(c - dir * len * 0.5f, c + dir * len * 0.5f), _ => r, _ => Bone(c), 7, 1, roundTip: true, capStart: true);
            Tube.Spike(bones, c + new Vector3(0f, r * 0.8f, 0f), c + new Vector3(0f, r + 0.045f * (1f - t), -0.01f), r * 0.35f, Bone(c), Bone(c + Vector3.UnitY), 4);
            foreach (float side in new[] { 1f, -1f })
                Tube.Spike(bones, c + new Vector3(side * r * 0.8f, 0f, 0f), c + new Vector3(side * (r + 0.04f * (1f - t)), -0.01f, 0f), r * 0.3f, Bone(c), Bone(c), 3);
            perches.Add((c + new Vector3(0f, r, 0f), Vector3.UnitY));
        }

        // Ribs arching out and down into the mud.
        for (int i = 0; i < 9; i++)
        {
            float t = 0.05f + i * 0.05f;
            var c = backbone(t);
            float span = 0.2f - 0.008f * i;
            foreach (float side in new[] { 1f, -1f })
            {
                var from = c + new Vector3(side * 0.02f, 0.005f, 0f);
                var crest = c + new Vector3(side * span * 0.55f, 0.06f - 0.003f * i, -0.01f);
                var foot = c + new Vector3(side * span, -0.08f, -0.04f);
                var rib = Spines.Smooth(from, crest, foot);
                Tube.Add(bones, rib, u => 0.011f * (1f - 0.35f * u), u => Bone(rib(u)), 5, 5, roundTip: false);
                perches.Add((crest + new Vector3(0f, 0.01f, 0f), Vector3.Normalize(new Vector3(side * 0.5f, 1f, 0f))));
                perches.Add((rib(0.75f), new Vector3(side, 0.4f, 0f)));
            }
        }

        // Skull: a broad flat cranium and a long tapering snout, with the two lower jaw bones bowed apart.
        var skull = Blob.Build(new Vector3(0f, 0.055f, 0.3f), new Vector3(0.15f, 0.065f, 0.11f), Blob.Lumpy(0.08f, 2.4f, 11), 18, 9,
            (p, d) => Bone(p), p => p with { Y = MathF.Max(p.Y, -0.01f) });
        bones.Append(skull);
        var snout = Loft.Build(new LoftPlan
        {
            Spine = t => new Vector3(0f, 0.05f - 0.015f * t, 0.36f + 0.2f * t),
            Radius = t => new Vector2(0.07f * (1f - 0.75f * t), 0.03f * (1f - 0.6f * t)),
            Rings = 8, Segments = 10, CapHead = false,
        }).Part;
        bones.Append(Recolour(snout, Bone));
        foreach (float side in new[] { 1f, -1f })
        {
            var jaw = Spines.Smooth(new Vector3(side * 0.11f, 0.02f, 0.26f), new Vector3(side * 0.14f, 0.02f, 0.42f), new Vector3(side * 0.07f, 0.015f, 0.6f));
            Tube.Add(bones, jaw, u => 0.016f * (1f - 0.4f * u), u => Bone(jaw(u)), 6, 6);
            perches.Add((jaw(0.5f) + new Vector3(0f, 0.014f, 0f), Vector3.UnitY));
        }
        b.Part(b.Model, "Skeleton", bones, HabitatLook.Vertex("Whale bones", 0.25f, 0.3f));

        // Bone-eating worms: little red plumes on the bones.
        var worms = new MeshPart();
        var rng = new Scatter(31);
        for (int i = 0; i < 70; i++)
        {
            var (at, normal) = perches[rng.Int(0, perches.Count)];
            var p = at + rng.OnSphere() * 0.012f;
            var up = Vector3.Normalize(normal + rng.OnSphere() * 0.4f);
            for (int k = 0; k < 3; k++)
            {
                var tip = p + Vector3.Normalize(up + rng.OnSphere() * 0.5f) * rng.Range(0.02f, 0.032f);
                Tube.Spike(worms, p, tip, 0.005f, Markings.Shade(worm, -0.2f), Markings.Shade(worm, 0.2f), 3);
            }
        }
        var wormMaterial = HabitatLook.Sway(HabitatLook.Vertex("Bone worms", 0.4f, 0.5f), 0.16f, 0.006f, 0.5f);
        var wormObject = b.Part(b.Model, "Bone Worms", worms, wormMaterial);

        string snow = Drift.Specks(b, b.Model, "Marine Snow", 32, new Vector3(-0.45f, 0.08f, -0.5f), new Vector3(0.45f, 0.6f, 0.5f), 0.005f, Palette.Snow, 9);

        // Decoration: the grey mud with white bacterial mats round the bones.
        b.Part(b.Environment, "Mud", Seabed.Patch(0.58f, 0.025f, Markings.Shade(mud, -0.05f), Markings.Hex("#8E8B84"), 59, raggedness: 0.1f), HabitatLook.Vertex("Deep mud", 0.05f, 0.1f));
        var mats = new MeshPart();
        var mr = new Scatter(14);
        for (int i = 0; i < 9; i++)
        {
            var at = new Vector3(mr.Around(0f, 0.25f), 0.022f, mr.Around(0f, 0.45f));
            mats.Append(Lathe.Disc(mr.Range(0.04f, 0.09f), at.Y, 12, dome: 0.004f, rings: 2, colour: (s, a, p) => Markings.Mix(Markings.Hex("#DAD6CB"), Markings.Shade(mud, 0.35f), s * s)),
                Matrix4x4.CreateScale(1f, 1f, mr.Range(0.6f, 1.2f)) * Matrix4x4.CreateTranslation(at with { Y = 0f }));
        }
        Seabed.Pebbles(mats, 5, 0.58f, 0.4f, 0.04f, Markings.Hex("#4D4C4A"), 3);
        b.Part(b.Environment, "Bacterial Mats", mats, HabitatLook.Vertex("Bacterial mats", 0.1f, 0.2f));

        b.SetSpot(new Vector3(0.14f, 0.16f, 0.02f));
        b.Trigger = (new Vector3(0f, 0.12f, 0.05f), new Vector3(0.6f, 0.3f, 1.15f));

        string w = b.PathOf(wormObject), amp = ShaderParameters.WaveAmplitude;
        b.Clips.Idle = Drift.Sink(b.Clip("Snowfall", 10f), snow, 0.15f).Value(w, amp, (0f, 0.006f), (5f, 0.009f), (10f, 0.006f)).Build();
        b.Clips.Interaction = Drift.Sink(b.Clip("Feast", 10f), snow, 0.15f).Value(w, amp, (0f, 0.012f), (5f, 0.015f), (10f, 0.012f)).Build();
        // Touched: the worm plumes flick; or a flurry of snow.
        b.Clips.Action1 = b.Clip("Flick", 2f, loop: false).Value(w, amp, (0f, 0.006f), (0.3f, 0.025f), (2f, 0.006f)).Build();
        b.Clips.Action2 = Drift.Sink(b.Clip("Flurry", 3f, loop: false), snow, 0.2f, 0.06f).Build();
    }

    private static MeshPart Recolour(MeshPart part, Func<Vector3, Color> colour) =>
        part.PaintVertices((p, _) => colour(p));
}

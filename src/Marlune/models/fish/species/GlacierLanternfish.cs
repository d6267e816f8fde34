using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Glacier lanternfish: a slim fish with a dark blue-black back, silvery sides, very large eyes and rows
/// of small glowing blue light organs (photophores) along its belly, sides and head, plus a glowing patch at
/// the tail base. It flashes them brighter in its second action.</summary>
public static class GlacierLanternfish
{
    public const string Key = "GlacierLanternfish";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Sea(GeoShape.Box(35, 80, -80, 55)));
    private const string Flash = "Light Flash";

    public static FishDesign Build(FishContext c)
    {
        var back = c.Colour(0, Markings.Hex("#2C3E50"));
        var silver = c.Colour(1, Markings.Hex("#BDC3C7"));
        var glow = c.Colour(2, Markings.Hex("#4FC3F7"));

        const float head = 0.44f, length = 0.74f;
        var body = new FishBody(new LoftPlan
        {
            Spine = Spines.Body(length, null, head),
            Radius = t => new Vector2(0.06f, 0.1f) * Profiles.Fish(t, 0.26f, 0.3f, 1.2f, 1.2f),
            Rings = 30,
            Segments = 20,
        });
        var fin = new FinLook { Root = Markings.Shade(back, 0.2f), Tip = Markings.Shade(silver, -0.3f), TipAlpha = 0.55f, Rays = 9, Scallop = 0.02f };
        body.Dorsal(0.38f, 0.58f, s => 0.09f * MathF.Sin(MathF.PI * MathF.Pow(s, 0.7f)) + 0.01f, s => 0.04f * s, fin)
            .Dorsal(0.8f, 0.86f, s => 0.025f * MathF.Sin(MathF.PI * s), null, fin with { Rays = 0 })
            .Ventral(0.55f, 0.8f, s => 0.07f * MathF.Sin(MathF.PI * MathF.Pow(s, 0.7f)) + 0.01f, s => 0.04f * s, fin)
            .Tail(0.99f, s => 0.2f * (1f - 0.65f * MathF.Pow(MathF.Sin(MathF.PI * s), 2f)), s => (s - 0.5f) * 0.32f, fin with { Rays = 14, TipAlpha = 0.7f })
            .SidePair(0.27f, 120f, 0.03f, Vector3.Normalize(new Vector3(0.4f, -0.2f, -1f)), s => 0.1f * MathF.Sin(MathF.PI * (0.2f + 0.8f * s)), fin)
            .Eyes(0.1f, 75f, 0.048f, sink: 0.25f);

        // Photophores: rows of small lights along the belly, the lower side and the head, and a patch on the tail.
        var lights = new MeshPart();
        var flash = new MeshPart();
        void Light(float t, float angle, float r)
        {
            var p = body.Surface.At(t, angle * MathF.PI / 180f);
            foreach (float side in new[] { 1f, -1f })
            {
                var at = p.Position with { X = p.Position.X * side } + (p.Normal with { X = p.Normal.X * side }) * (r * 0.2f);
                lights.Append(Shapes.Ellipsoid(at, new Vector3(r), p.Normal with { X = p.Normal.X * side }, null, 6, 3));
                flash.Append(Shapes.Ellipsoid(at, new Vector3(r * 2.2f), p.Normal with { X = p.Normal.X * side }, null, 6, 3));
            }
        }
        for (int i = 0; i < 12; i++) Light(0.2f + i * 0.055f, 165f, 0.008f);
        for (int i = 0; i < 9; i++) Light(0.24f + i * 0.06f, 138f, 0.0075f);
        for (int i = 0; i < 5; i++) Light(0.3f + i * 0.07f, 112f, 0.007f);
        Light(0.14f, 150f, 0.009f);
        Light(0.08f, 120f, 0.008f);
        Light(0.9f, 10f, 0.014f);
        body.Extra(lights, ModelMaterials.Glow("Photophores", glow, 1.2f));

        var skin = body.Surface.Paint(256, 128, p =>
        {
            var cc = Markings.CounterShade(p, back, silver, 3f, 0.25f);
            return Markings.Mix(cc, Markings.Shade(silver, 0.3f), 0.4f * Markings.Smooth(0.7f, 1f, MathF.Abs(p.Normal.X)) * Markings.Smooth(0.3f, -0.2f, p.Normal.Y));
        }, "Lanternfish Skin");
        var (mesh, materials) = body.Build("Glacier Lanternfish", ModelMaterials.Skin("Lanternfish Skin", skin, 0.8f, 48f, 0.5f), new Color(0.15f, 0.2f, 0.3f));

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, -0.01f, head));
        design.Wave = WaveSetup.Fish(0.94f, head, flapPivot: 0.06f);
        var flashMesh = flash.ToMesh("Lanternfish Flash");
        var flashGlow = design.Wave.ApplyTo(ModelMaterials.Glow("Photophore Flash", glow, 2.2f));
        design.SpecialEffect = parent => FishEffects.Glow(parent, Flash, flashMesh, flashGlow);
        var kit = new MotionKit(c, rig, SwimStyle.ReefFish with { SwimRate = 3.2f, SwimAmplitude = 0.07f });
        // The flash is drawn over the body, so it bends with it.
        kit.WavePaths.Add((FishRig.Body + "/" + FishRig.Effects + "/" + Flash, 0f));
        design.Clips = Clips(kit);
        return design;
    }

    private static FishClips Clips(MotionKit m)
    {
        const string B = MotionKit.Body;
        return new FishClips
        {
            Idle = m.Idle(2f),
            Swim = m.Swim(0.8f),
            Actions =
            [
                // 1: a fast dash upwards, then a glide (its nightly climb).
                m.Action(1, 2.6f, b =>
                {
                    b.TurnOut(B, Axis.X, -40f, 0.05f, 0.35f, 0.9f, 1.6f);
                    b.MoveOut(B, Axis.Y, 0.3f, 0.1f, 0.9f, 1.4f, 2.5f);
                    m.WaveKeys(b, [(0f, 0.06f), (0.2f, 0.12f), (0.9f, 0.1f), (1.2f, 0.02f), (2.6f, 0.03f)], (0f, 5f), (0.9f, 5f), (1.2f, 1f), (2.6f, 1.5f));
                }, bubblesAt: -1f),
                // 2: flashes its belly lights on and off.
                m.Action(2, 2.4f, b =>
                {
                    foreach (float on in new[] { 0.2f, 0.8f, 1.4f })
                    {
                        b.Event(on, nameof(FishModule.PlayAnimationEffect), FishRig.SpecialEffect);
                        b.Event(on + 0.35f, nameof(FishModule.StopAnimationEffect));
                    }
                    b.Event(b.Length, nameof(FishModule.StopAnimationEffect));
                    b.MoveSway(B, Axis.Y, 0.02f, 3f, 0.1f, 2.2f);
                }, bubblesAt: -1f),
                // 3: a quick zig-zag escape.
                m.Action(3, 2.2f, b =>
                {
                    b.Turn(B, Axis.Y, (0f, 0f), (0.2f, 35f), (0.5f, -35f), (0.8f, 35f), (1.1f, -20f), (1.6f, 0f), (2.2f, 0f));
                    b.Move(B, Axis.X, (0f, 0f), (0.2f, 0.05f), (0.5f, -0.08f), (0.8f, 0.08f), (1.1f, -0.04f), (1.6f, 0f), (2.2f, 0f));
                    b.MoveOut(B, Axis.Z, 0.2f, 0.05f, 1.1f, 1.3f, 2.1f);
                    m.WaveKeys(b, [(0f, 0.08f), (1.2f, 0.12f), (2.2f, 0.04f)], (0f, 5f), (2.2f, 3f));
                }, bubblesAt: 0.2f),
            ],
            Interaction = m.Interaction(2.4f, b => b.MoveLoop(B, Axis.Y, 0.02f, 1)),
            // Darts into the cloud and snaps up copepods.
            Eat = m.Eat(1.6f, 0.45f, b =>
            {
                b.Move(B, Axis.Z, (0f, 0f), (0.35f, 0.18f), (0.5f, 0.14f), (0.7f, 0.2f), (1.6f, 0f));
                b.TurnSway(B, Axis.Y, 10f, 2f, 0.3f, 1.2f);
            }),
        };
    }
}

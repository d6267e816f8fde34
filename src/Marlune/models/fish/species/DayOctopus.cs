using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Day octopus: a mottled brown mantle with pale spots and blotches, a dark oval false eyespot near the
/// base of the arms, eight arms with two rows of pale sucker spots, and skin that changes colour and pattern,
/// shown here by patterned skins switched on in turn.</summary>
public static class DayOctopus
{
    public const string Key = "DayOctopus";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build, RangeArea.Coast(GeoShape.IndoPacific(-30, 30, -152)));

    public static FishDesign Build(FishContext c)
    {
        var brown = c.Colour(0, Markings.Hex("#8B5E3C"));
        var pale = c.Colour(1, Markings.Hex("#C49A6C"));
        var dark = c.Colour(2, Markings.Hex("#2E1B0F"));

        // Head and mantle: from the arm crown up and back to the tip of the mantle.
        var spine = Spines.Smooth(new Vector3(0f, 0.0f, 0.05f), new Vector3(0f, 0.08f, 0.02f), new Vector3(0f, 0.2f, -0.08f), new Vector3(0f, 0.3f, -0.2f));
        Func<float, Vector2> radius = t =>
        {
            float r = t < 0.3f ? 0.8f + 0.2f * Profiles.Bump(t, 0.12f, 0.1f) : t < 0.4f ? 0.75f + 0.25f * Markings.Smooth(0.3f, 0.45f, t) : Profiles.Egg(t, 0.6f, 0.55f);
            return new Vector2(0.12f, 0.13f) * r;
        };
        var mantle = Loft.Build(new LoftPlan { Spine = spine, Radius = radius, Up = Vector3.UnitZ, Rings = 22, Segments = 20, HeadBulge = 0.15f });
        Color Mottled(SurfacePoint p, Color baseColor, Color spot, float spots)
        {
            var cc = Markings.Mix(baseColor, Markings.Shade(baseColor, -0.3f), Noise.Fractal(p.Position * 10f, 3, 12));
            cc = Markings.Mix(cc, spot, Markings.Spots(p.Position, 26f, 0.28f, 4, 0.08f, 0.8f) * spots);
            return cc;
        }
        var eyeSpot = new Vector3(0.075f, 0.02f, 0.06f);
        var skin = mantle.Paint(128, 128, p =>
        {
            var cc = Mottled(p, brown, pale, 0.8f);
            float spot = 1f - Markings.Smooth(0.014f, 0.022f, Vector3.Distance(p.Position with { X = MathF.Abs(p.Position.X) }, eyeSpot));
            return Markings.Mix(cc, dark, spot);
        }, "Octopus Skin");
        var eyes = Eyes.Pair(mantle.At(0.14f, MathF.PI * 0.42f).Position, 0.028f, new Vector3(1f, 0.3f, 0.4f));
        var mesh = MeshAssembly.Build("Day Octopus", mantle.Part, eyes);
        var materials = new[] { ModelMaterials.Skin("Octopus Skin", skin, 0.5f, 28f), ModelMaterials.Eye(Eyes.Texture(new Color(0.85f, 0.65f, 0.2f))) };

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, -0.02f, 0.1f), 0.25f);
        design.Wave = WaveSetup.Flapping(1f);
        // Eight arms spreading out over the floor and curling up at their tips.
        float floor = c.GroundY + 0.02f;
        Color ArmPaint(SurfacePoint p)
        {
            var cc = Mottled(p, brown, pale, 0.5f);
            // Two rows of pale suckers along the underside of each arm.
            float row = MathF.Max(Markings.Band(p.U, 0.45f, 0.025f, 0.01f), Markings.Band(p.U, 0.55f, 0.025f, 0.01f));
            float sucker = row * Markings.Stripes(p.T * 30f, 1f, 0.55f, 0.2f);
            return Markings.Mix(cc, Markings.Mix(pale, Color.white, 0.4f), sucker);
        }
        var armShape = Spines.Smooth(Vector3.Zero, new Vector3(0f, -0.06f, 0.12f), new Vector3(0f, floor + 0.02f, 0.28f), new Vector3(0f, floor + 0.03f, 0.42f), new Vector3(0f, floor + 0.1f, 0.47f));
        var (waves, pivots) = Tentacles.Add(design, 8, new Vector3(0f, -0.01f, 0.02f), 0.05f, armShape, t => 0.028f * (1f - 0.82f * t) + 0.003f, ArmPaint, "Octopus");
        design.ColliderSize = new Vector3(0.6f, 0.45f, 0.6f);
        design.ColliderCenter = new Vector3(0f, 0.02f, 0f);
        // The colour show: three patterned skins laid over the mantle, switched on in turn.
        var overlay = new MeshPart().Append(mantle.Part, Matrix4x4.CreateScale(1.012f));
        var overlayMesh = overlay.ToMesh("Octopus Pattern");
        var patterns = new Func<SurfacePoint, Color>[]
        {
            p => Mottled(p, Markings.Mix(pale, Color.white, 0.5f), Markings.Shade(brown, -0.2f), 1f),
            p => Markings.Mix(new Color(0.45f, 0.12f, 0.08f), new Color(0.6f, 0.2f, 0.1f), Noise.Fractal(p.Position * 14f, 2, 4)),
            p => Markings.Mix(brown, Markings.Mix(pale, Color.white, 0.3f), Markings.Stripes(p.Position.Y * 3f + Noise.Value(p.Position * 20f, 5) * 0.2f, 0.12f, 0.4f, 0.2f)),
        };
        var patternMaterials = patterns.Select((f, i) => ModelMaterials.Skin("Octopus Pattern " + (i + 1), mantle.Paint(128, 128, f, "Octopus Pattern " + (i + 1)), 0.5f)).ToArray();
        design.SpecialEffect = parent => FishEffects.Glow(parent, "Pattern 1", overlayMesh, patternMaterials[0]);
        design.MoreEffects.Add(parent => FishEffects.Glow(parent, "Pattern 2", overlayMesh, patternMaterials[1]));
        design.MoreEffects.Add(parent => FishEffects.Glow(parent, "Pattern 3", overlayMesh, patternMaterials[2]));
        var kit = new MotionKit(c, rig, SwimStyle.Crawler with { IdleAmplitude = 0.025f, IdleRate = 0.35f, SwimAmplitude = 0.05f, SwimRate = 0.9f, IdleFlap = 0f, SwimFlap = 0f });
        kit.WavePaths.Clear();
        foreach (var (path, phase) in waves) kit.WavePaths.Add((path, phase));
        design.Clips = Clips(kit, pivots.ToArray());
        return design;
    }

    private static FishClips Clips(MotionKit m, string[] arms)
    {
        const string B = MotionKit.Body;
        void Lift(ClipBuilder b, params (float Time, float Degrees)[] keys)
        {
            foreach (var arm in arms) b.Turn(arm, Axis.X, keys);
        }
        return new FishClips
        {
            Idle = m.Idle(4f, b => b.Grow(B, Axis.Y, (0f, 1f), (2f, 1.04f), (4f, 1f))),
            Swim = m.Swim(2f, b =>
            {
                // Swimming head first: the arms gather together and trail behind.
                Lift(b, (0f, 35f), (2f, 35f));
                b.Turn(B, Axis.X, (0f, 60f), (2f, 60f));
                b.Grow(B, Axis.Y, (0f, 1f), (1f, 1.08f), (2f, 1f));
            }),
            Actions =
            [
                // 1: the colour-change show, three patterns in turn.
                m.Action(1, 3.6f, b =>
                {
                    for (int k = 0; k < 3; k++)
                    {
                        b.Event(0.2f + k * 1.1f, nameof(FishModule.StopAnimationEffect));
                        b.Event(0.22f + k * 1.1f, nameof(FishModule.PlayAnimationEffect), FishRig.SpecialEffect + k);
                    }
                    b.Event(b.Length, nameof(FishModule.StopAnimationEffect));
                    b.Grow(B, Axis.Y, (0f, 1f), (0.5f, 1.1f), (1.6f, 0.95f), (2.7f, 1.1f), (3.6f, 1f));
                }, bubblesAt: -1f),
                // 2: jets backwards with its arms trailing.
                m.Action(2, 3f, b =>
                {
                    b.Move(B, Axis.Z, (0f, 0f), (0.2f, 0.03f), (0.8f, -0.35f), (1.6f, -0.4f), (2.8f, 0f), (3f, 0f));
                    b.Move(B, Axis.Y, (0f, 0f), (0.8f, 0.15f), (1.6f, 0.15f), (2.8f, 0f), (3f, 0f));
                    b.Grow(B, Axis.X, (0f, 1f), (0.2f, 1.12f), (0.5f, 0.9f), (1.2f, 1f), (3f, 1f));
                    Lift(b, (0f, 0f), (0.5f, 40f), (1.6f, 35f), (2.6f, 0f), (3f, 0f));
                    b.Turn(B, Axis.X, (0f, 0f), (0.5f, -60f), (1.6f, -60f), (2.6f, 0f), (3f, 0f));
                }, bubblesAt: 0.4f),
                // 3: spreads its arms and web wide like an umbrella.
                m.Action(3, 3f, b =>
                {
                    Lift(b, (0f, 0f), (0.8f, -40f), (2f, -40f), (2.8f, 0f), (3f, 0f));
                    b.MoveOut(B, Axis.Y, 0.12f, 0.2f, 0.8f, 2f, 2.8f);
                }),
            ],
            // Squeezes into a gap under the coral mound and peeks out.
            Interaction = m.Interaction(4f, b =>
            {
                b.Grow(B, Axis.Y, (0f, 0.75f), (2f, 0.8f), (4f, 0.75f));
                b.Move(B, Axis.Y, (0f, -0.05f), (4f, -0.05f));
                b.TurnLoop(B, Axis.Y, 15f, 1);
            }),
            Eat = m.Eat(2.4f, 0.9f, b =>
            {
                Lift(b, (0f, 0f), (0.6f, -25f), (1f, 10f), (2f, 0f), (2.4f, 0f));
                b.MoveOut(B, Axis.Z, 0.1f, 0.3f, 0.8f, 1.2f, 2.2f);
            }),
        };
    }
}

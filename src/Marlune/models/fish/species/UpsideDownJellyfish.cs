using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Upside-down jellyfish: a flat saucer-shaped bell resting on the sand bottom side up, with eight short,
/// heavily branched frilly arms pointing up, greenish-brown from the algae living in it and dotted with pale
/// blue-white bulbs. It pulses its bell and sways its arms.</summary>
public static class UpsideDownJellyfish
{
    public const string Key = "UpsideDownJellyfish";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build,
        RangeArea.Coast(GeoShape.IndoPacific(-25, 30, -150), GeoShape.Ellipse(33.5, 31, 2.5, 5)));
    private const string Bell = "Bell";
    private const string Arms = "Arms";

    public static FishDesign Build(FishContext c)
    {
        // Pale blue-brown jelly: the algae tint the centre and arms brown, the rim stays pale milky blue.
        var olive = Markings.Mix(c.Colour(0, Markings.Hex("#A8B26A")), Markings.Hex("#8A7358"), 0.8f);
        var sand = Markings.Mix(c.Colour(1, Markings.Hex("#D4C99A")), Markings.Hex("#7FA2BC"), 0.9f);
        var green = Markings.Mix(c.Colour(2, Markings.Hex("#5B7F3A")), Markings.Hex("#6B5440"), 0.85f);
        var bulb = c.Colour(3, Markings.Hex("#E8F0FF"));

        // The bell lies on the sand, which is where the card is.
        float floor = c.GroundY + 0.08f;
        // The centre of the upturned bell, from which the arms rise.
        var hub = Shapes.Ellipsoid(new Vector3(0f, floor, 0f), new Vector3(0.09f, 0.04f, 0.09f), Vector3.UnitY, Vector3.UnitZ, 16, 8);
        var hubPicture = TexturePainter.Paint(64, 64, (u, v) => Markings.Mix(green, olive, Noise.Value(new Vector3(u * 9f, v * 9f, 0f), 3)), "Jelly Hub");
        var mesh = MeshAssembly.Build("Upside-down Jellyfish", hub);
        var materials = new[] { ModelMaterials.Skin("Jelly Hub", hubPicture, 0.5f, 30f) };

        var rig = c.NewRig();
        var design = FishDesign.Around(mesh, materials, rig, new Vector3(0f, floor + 0.05f, 0f), 0.3f);
        design.Wave = WaveSetup.Flapping(1f);

        // The bell: a wide saucer lying on the sand, its scalloped rim turned up and its flat top facing the water.
        var bell = Loft.Build(new LoftPlan
        {
            // A dome underneath, the rim curling up into a shallow dish (so it reads as a bell from the side).
            Spine = t => new Vector3(0f, t < 0.7f ? -0.1f + 0.13f * MathF.Pow(t / 0.7f, 1.6f) : 0.03f + 0.03f * (t - 0.7f) / 0.3f, 0f),
            Radius = t => new Vector2(t < 0.7f
                ? 0.41f * MathF.Pow(MathF.Sin(MathF.PI * 0.5f * t / 0.7f), 0.6f) + 0.005f
                : 0.415f * MathF.Pow(MathF.Max(MathF.Cos(MathF.PI * 0.5f * (t - 0.7f) / 0.3f), 0f), 0.5f)),
            Shape = (t, a) => 1f + 0.07f * Markings.Smooth(0.4f, 0.7f, t) * MathF.Cos(16f * a),
            Up = Vector3.UnitZ,
            Rings = 22,
            Segments = 48,
            CapHead = true,
            CapTail = false,
        });
        var bellPicture = bell.Paint(256, 64, p =>
        {
            float r = new Vector2(p.Position.X, p.Position.Z).Length();
            float angle = MathF.Atan2(p.Position.X, p.Position.Z);
            // Radial canals in pale lines, a brownish ring and a paler scalloped rim.
            float canals = Markings.Band(MathF.Sin(angle * 16f), 0f, 0.12f, 0.08f) * Markings.Smooth(0.08f, 0.12f, r);
            var cc = Markings.Mix(Markings.Shade(olive, -0.2f), green, Noise.Fractal(p.Position * 12f, 3, 9) * 0.8f);
            cc = Markings.Mix(cc, Markings.Mix(sand, olive, 0.4f), canals * 0.6f);
            // Pale spots of algae-free tissue, and a lighter band near the rim.
            cc = Markings.Mix(cc, Markings.Mix(sand, Color.white, 0.2f), Markings.Spots(p.Position, 30f, 0.16f, 4, 0.05f) * Markings.Smooth(0.1f, 0.2f, r) * 0.7f);
            return Markings.Mix(cc, sand, Markings.Smooth(0.16f, 0.34f, r) * 0.85f);
        }, "Jelly Bell");
        // Translucent, but dense enough that the brown centre still shows.
        var bellLook = ModelMaterials.Jelly("Jelly Bell", bellPicture, 0.82f);
        string bellPath = design.Add(Bell, bell.Part.ToMesh("Jelly Bell"), [bellLook], new Vector3(0f, floor, 0f));

        // Eight frilly arms rising from the centre, each branching into ruffled lobes with pale bulbs.
        var arms = new MeshPart();
        var bulbs = new MeshPart();
        for (int i = 0; i < 8; i++)
        {
            float a = (i + 0.5f) * MathF.Tau / 8f;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            // Each arm climbs steeply and leans out a little, so the arms stand up above the bell like a crown.
            Vector3 At(float t) => dir * (0.03f + 0.13f * t + 0.05f * t * t) + new Vector3(0f, 0.02f + 0.27f * t, 0f);
            arms.Append(Shapes.Tube(At, t => 0.024f * (1f - 0.5f * t), 10, 7).Part);
            for (int k = 0; k < 7; k++)
            {
                float t = 0.3f + k * 0.11f;
                var side = Vector3.Cross(dir, Vector3.UnitY) * ((k % 2 == 0 ? 1f : -1f) * 0.02f);
                var lobe = At(t) + side;
                float n = Noise.Hash01(i, k, 0, 3);
                // Thin ruffled frills standing out from the arm, not round lumps.
                arms.Append(Shapes.Ellipsoid(lobe, new Vector3(0.046f + 0.012f * n, 0.008f, 0.032f), side + dir * 0.6f, Vector3.UnitY + side * 8f, 6, 4));
                if (k % 2 == 1) bulbs.Append(Shapes.Ellipsoid(lobe + dir * 0.02f + new Vector3(0f, 0.01f, 0f), new Vector3(0.009f), Vector3.UnitY, null, 6, 3));
            }
        }
        var armPicture = TexturePainter.Paint(64, 64, (u, v) => Markings.Mix(Markings.Shade(green, 0.1f), olive, Noise.Value(new Vector3(u * 11f, v * 11f, 2f), 6)), "Jelly Arms");
        var bulbLook = ModelMaterials.Glow("Jelly Bulbs", bulb, 0.35f);
        string armsPath = design.Add(new FishPart(Arms, "", MeshAssembly.Build("Jelly Arms", arms, bulbs), [ModelMaterials.Skin("Jelly Arms", armPicture, 0.4f, 24f, 0.6f), bulbLook],
            new Vector3(0f, floor - 0.02f, 0f), Vector3.Zero) { Wave = WaveSetup.Fronds(0.3f) });
        design.ColliderSize = new Vector3(0.75f, 0.42f, 0.75f);
        design.ColliderCenter = new Vector3(0f, floor + 0.1f, 0f);
        design.Mouth = new Vector3(0f, floor + 0.12f, 0f);
        design.HabitatSlot = new Vector3(0f, floor + 0.1f, 0.45f);
        var kit = new MotionKit(c, rig, SwimStyle.Crawler with { IdleAmplitude = 0.02f, IdleRate = 0.4f, SwimAmplitude = 0.04f, SwimRate = 0.8f, IdleFlap = 0f, SwimFlap = 0f, Bob = 0.004f });
        kit.WavePaths.Clear();
        kit.WavePaths.Add((armsPath, 0f));
        design.Clips = Clips(kit, bellPath, armsPath);
        return design;
    }

    private static FishClips Clips(MotionKit m, string bell, string arms)
    {
        const string B = MotionKit.Body;
        void Pulse(ClipBuilder b, float amount, int beats)
        {
            var spread = Moves.Loop(b.Length, amount, beats, 0f).Select(k => (k.Item1, 1f + k.Item2)).ToArray();
            var squash = Moves.Loop(b.Length, amount, beats, 0f).Select(k => (k.Item1, 1f - 1.5f * k.Item2)).ToArray();
            b.Grow(bell, Axis.X, spread);
            b.Grow(bell, Axis.Z, spread);
            b.Grow(bell, Axis.Y, squash);
        }
        return new FishClips
        {
            Idle = m.Idle(3f, b => Pulse(b, 0.03f, 3)),
            // It swims seldom: a slow gliding pulse, lifting off the sand.
            Swim = m.Swim(2f, b => { Pulse(b, 0.07f, 2); b.Move(B, Axis.Y, (0f, 0.05f), (1f, 0.07f), (2f, 0.05f)); }),
            Actions =
            [
                // 1: pulses its bell rhythmically.
                m.Action(1, 3f, b => { Pulse(b, 0.09f, 5); b.Wave(arms, 0.02f, 2f); }, bubblesAt: 1f),
                // 2: sways its frilly arms in a slow wave.
                m.Action(2, 4f, b =>
                {
                    b.WaveAmplitude(arms, (0f, 0.02f), (0.8f, 0.09f), (3.2f, 0.09f), (4f, 0.02f));
                    b.Phase(arms, 2f);
                    Pulse(b, 0.02f, 2);
                }, bubblesAt: -1f),
            ],
            // Settles upside down on the mud between the roots and pulses gently.
            Interaction = m.Interaction(3f, b => { Pulse(b, 0.04f, 3); b.Move(B, Axis.Y, (0f, -0.01f), (3f, -0.01f)); }),
            Eat = m.Eat(2.4f, 0.8f, b => { Pulse(b, 0.08f, 3); b.Wave(arms, 0.06f, 1.2f); }),
        };
    }
}

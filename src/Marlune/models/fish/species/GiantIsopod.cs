using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models;

/// <summary>Giant isopod: a pale lilac-grey body of overlapping armour plates like a giant pill bug, seven pairs of
/// walking legs, two pairs of antennae, large dark faceted eyes and a broad tail shield. The plates are a chain of
/// parts, so the animal can curl up partly into a ball; its legs ripple from back to front as it crawls.</summary>
public static class GiantIsopod
{
    public const string Key = "GiantIsopod";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly AnimalEntry Entry = new(Key, Build,
        RangeArea.Sea(GeoShape.Ellipse(25, -90, 6, 10), GeoShape.Ellipse(15, -73, 6, 12),
            GeoShape.Band(5, 33, -77, 25, -75, 12, -56, 0, -42, -12, -35, -24, -42)));

    public static FishDesign Build(FishContext c)
    {
        var pale = c.Colour(0, Markings.Hex("#C8C2B8"));
        var grey = c.Colour(1, Markings.Hex("#8F8A82"));
        var dark = c.Colour(2, Markings.Hex("#3A3A3A"));

        const float width = 0.19f, height = 0.075f, plate = 0.085f;
        float y0 = c.GroundY + height + 0.06f;
        var platePicture = TexturePainter.Paint(64, 64, (u, v) =>
        {
            var cc = Markings.Mix(Markings.Shade(Markings.Mix(pale, new Color(0.72f, 0.64f, 0.78f), 0.45f), -0.35f), grey, Markings.Smooth(0.7f, 1f, v));
            return Markings.Mix(cc, Markings.Shade(cc, -0.15f), Noise.Value(new Vector3(u * 20f, v * 6f, 0f), 3) * 0.5f);
        }, "Isopod Plate");
        var legPicture = TexturePainter.Solid(Markings.Mix(pale, grey, 0.5f), "Isopod Legs");

        // One armour plate with its pair of legs, built round its own joint (the front edge, at the origin).
        (Mesh Mesh, Material[] Materials) Segment(string name, float w, float length, bool legs, float legReach)
        {
            var arch = Loft.Build(new LoftPlan
            {
                Spine = Spines.Line(new Vector3(0f, 0f, 0.01f), new Vector3(0f, 0f, -length - 0.012f)),
                Radius = t => new Vector2(w, height) * (0.92f + 0.08f * MathF.Sin(MathF.PI * t)),
                Shape = (t, a) => 1f - 0.75f * MathF.Max(-MathF.Cos(a), 0f),
                Rings = 4, Segments = 24,
                CapHead = true, CapTail = true, HeadBulge = 0.05f, TailBulge = 0.05f,
            });
            var limbs = new MeshPart();
            if (legs)
                foreach (float side in new[] { 1f, -1f })
                {
                    var root = new Vector3(w * 0.7f * side, -height * 0.2f, -length * 0.5f);
                    var knee = new Vector3((w + legReach * 0.5f) * side, 0.01f, -length * 0.45f);
                    var tip = new Vector3((w + legReach) * side, -(y0 - c.GroundY) + 0.004f, -length * 0.6f);
                    limbs.Append(Shapes.Tube(Spines.Smooth(root, knee, tip), t => 0.01f * (1f - 0.6f * t) + 0.002f, 10, 6).Part);
                }
            return (MeshAssembly.Build(name, arch.Part, limbs), [ModelMaterials.Skin(name, platePicture, 0.45f, 30f), ModelMaterials.Skin(name + " Legs", legPicture, 0.4f)]);
        }

        // The body holds the middle plate; plates chain forwards to the head and backwards to the tail shield.
        var middle = Segment("Isopod Plate 4", width, plate, true, 0.07f);
        var rig = c.NewRig();
        var design = new FishDesign
        {
            Mesh = new MeshPart().Append(Loft.Build(new LoftPlan { Spine = Spines.Line(new Vector3(0f, y0, 0.005f), new Vector3(0f, y0, -0.005f)), Radius = _ => new Vector2(0.01f), Rings = 2, Segments = 4 }).Part).ToMesh("Isopod Core"),
            Materials = [ModelMaterials.Plain("Isopod Core", grey)],
            Rig = rig,
            Wave = WaveSetup.Flapping(1f),
        };
        var flapWave = WaveSetup.Flapping(width * 1.02f);
        var paths = new List<string>();
        string mid = design.Add(new FishPart("Plate 4", "", middle.Mesh, middle.Materials, new Vector3(0f, y0, plate * 0.5f), Vector3.Zero) { Wave = flapWave });
        paths.Add(mid);
        string parent = "Plate 4";
        for (int k = 3; k >= 1; k--)
        {
            float w = width * (0.93f + 0.02f * k);
            var seg = Segment("Isopod Plate " + k, w, plate, true, 0.065f);
            string name = "Plate " + k;
            paths.Add(design.Add(new FishPart(name, parent, seg.Mesh, seg.Materials, new Vector3(0f, 0f, plate), Vector3.Zero) { Wave = flapWave }));
            parent = parent + "/" + name;
        }
        var head = Loft.Build(new LoftPlan
        {
            Spine = Spines.Line(new Vector3(0f, -0.005f, 0.075f), new Vector3(0f, -0.005f, -0.005f)),
            Radius = t => new Vector2(width * 0.72f, height * 0.8f) * MathF.Pow(Profiles.Egg(t, 0.75f, 0.5f), 0.5f),
            Shape = (t, a) => 1f - 0.7f * MathF.Max(-MathF.Cos(a), 0f),
            Rings = 10, Segments = 20,
        });
        var eyes = new MeshPart();
        foreach (float side in new[] { 1f, -1f })
            eyes.Append(Eyes.Single(new Vector3(width * 0.6f * side, 0.018f, 0.035f), 0.03f, new Vector3(side, 0.5f, 0.4f), 0.7f));
        var feelers = new MeshPart();
        foreach (float side in new[] { 1f, -1f })
        {
            var root = new Vector3(0.03f * side, -0.01f, 0.07f);
            feelers.Append(Shapes.Tube(Spines.Smooth(root, root + new Vector3(0.08f * side, 0.02f, 0.1f), root + new Vector3(0.2f * side, -0.01f, 0.14f), root + new Vector3(0.3f * side, -0.05f, 0.1f)), t => 0.006f * (1f - 0.6f * t), 14, 5).Part);
            feelers.Append(Shapes.Tube(Spines.Smooth(root, root + new Vector3(0.02f * side, 0.02f, 0.05f), root + new Vector3(0.04f * side, 0.015f, 0.09f)), t => 0.005f * (1f - 0.5f * t), 6, 5).Part);
        }
        var headMesh = MeshAssembly.Build("Isopod Head", head.Part, eyes, feelers);
        var faceted = TexturePainter.Paint(64, 64, (u, v) => Markings.Mix(new Color(0.06f, 0.06f, 0.08f), new Color(0.22f, 0.22f, 0.26f),
            Markings.Smooth(0.3f, 0.5f, Noise.Cells(new Vector3(u * 14f, v * 14f, 0f), 0.2f, 1).Distance)), "Isopod Eye");
        design.Add("Head", headMesh, [ModelMaterials.Skin("Isopod Head", platePicture, 0.45f, 30f), ModelMaterials.Skin("Isopod Eye", faceted, 1f, 60f, 0.1f), ModelMaterials.Skin("Isopod Feelers", legPicture, 0.4f)],
            new Vector3(0f, 0f, 0.005f), parent: parent);
        string headPath = MotionKit.Body + "/" + parent + "/Head";

        parent = "Plate 4";
        for (int k = 5; k <= 7; k++)
        {
            var seg = Segment("Isopod Plate " + k, width * (1f - 0.04f * (k - 4)), plate, true, 0.07f);
            string name = "Plate " + k;
            paths.Add(design.Add(new FishPart(name, parent, seg.Mesh, seg.Materials, new Vector3(0f, 0f, -plate), Vector3.Zero) { Wave = flapWave }));
            parent = parent + "/" + name;
        }
        // The broad tail shield with its small side paddles.
        var shield = Loft.Build(new LoftPlan
        {
            Spine = Spines.Line(new Vector3(0f, 0f, 0.01f), new Vector3(0f, -0.01f, -0.13f)),
            Radius = t => new Vector2(width * 0.8f * MathF.Pow(Profiles.Egg(t * 0.55f + 0.45f, 0.5f, 0.5f), 0.7f) + 0.005f, height * 0.7f * (1f - 0.6f * t)),
            Shape = (t, a) => 1f - 0.75f * MathF.Max(-MathF.Cos(a), 0f),
            Rings = 10, Segments = 20,
        });
        var paddles = new MeshPart();
        foreach (float side in new[] { 1f, -1f })
            paddles.Append(Shapes.Ellipsoid(new Vector3(width * 0.62f * side, -0.02f, -0.09f), new Vector3(0.035f, 0.008f, 0.06f), Vector3.Normalize(new Vector3(0.3f * side, 0f, -1f)), null, 10, 5));
        string tail = design.Add("Tail", MeshAssembly.Build("Isopod Tail", shield.Part, paddles), [ModelMaterials.Skin("Isopod Tail", platePicture, 0.7f, 40f), ModelMaterials.Skin("Isopod Paddles", legPicture, 0.4f)],
            new Vector3(0f, 0f, -plate), parent: parent);

        design.ColliderSize = new Vector3(width * 2f + 0.2f, height * 2f + 0.1f, 0.85f);
        design.ColliderCenter = new Vector3(0f, y0 - 0.02f, 0.02f);
        design.Mouth = new Vector3(0f, y0 - 0.02f, 0.42f);
        design.HabitatSlot = new Vector3(0f, y0, 0.7f);

        var kit = new MotionKit(c, rig, SwimStyle.Crawler with { IdleFlap = 0.05f, SwimFlap = 0.45f, IdleRate = 0.6f, SwimRate = 2.5f, Bob = 0.003f });
        kit.WavePaths.Clear();
        kit.FlapPaths.Clear();
        // The legs ripple in a wave from the back to the front: each plate's pair beats a little ahead of the one in front.
        for (int i = 0; i < paths.Count; i++)
        {
            kit.WavePaths.Add((paths[i], i * 0.7f));
            kit.FlapPaths.Add(paths[i]);
        }
        design.Clips = Clips(kit, paths, headPath, tail);
        return design;
    }

    private static FishClips Clips(MotionKit m, List<string> plates, string head, string tail)
    {
        // Curling: every joint bends down a little; the plates in front turn one way, those behind the other.
        void Curl(ClipBuilder b, float degrees, float start, float curled, float hold, float end)
        {
            foreach (var path in plates)
            {
                if (path.EndsWith("Plate 4", StringComparison.Ordinal)) continue;
                bool front = path.Contains("Plate 3", StringComparison.Ordinal) && !path.Contains("Plate 5", StringComparison.Ordinal);
                b.TurnOut(path, Axis.X, front ? degrees : -degrees, start, curled, hold, end);
            }
            b.TurnOut(head, Axis.X, degrees, start, curled, hold, end);
            b.TurnOut(tail, Axis.X, -degrees, start, curled, hold, end);
        }
        return new FishClips
        {
            Idle = m.Idle(3f, b => b.TurnLoop(head, Axis.Y, 4f, 1)),
            Swim = m.Swim(1.2f),
            Actions =
            [
                // 1: a slow crawl forward with its legs rippling.
                m.Action(1, 3.4f, b =>
                {
                    b.MoveOut(MotionKit.Body, Axis.Z, 0.18f, 0.1f, 2.6f, 2.9f, 3.3f);
                    foreach (var p in plates) b.Flap(p, (0f, 0.1f), (0.3f, 0.5f), (2.6f, 0.5f), (3f, 0.1f), (3.4f, 0.1f));
                    for (int i = 0; i < plates.Count; i++) b.Phase(plates[i], 8f, i * 0.7f);
                }, bubblesAt: -1f),
                // 2: curls up partly into a ball.
                m.Action(2, 3.6f, b =>
                {
                    Curl(b, 22f, 0.2f, 1.2f, 2.4f, 3.3f);
                    b.MoveOut(MotionKit.Body, Axis.Y, 0.04f, 0.2f, 1.2f, 2.4f, 3.3f);
                }, bubblesAt: -1f),
            ],
            // Crawls onto the bones and tears at the food with its mouthparts.
            Interaction = m.Interaction(3f, b =>
            {
                b.Turn(head, Axis.X, (0f, 0f), (0.5f, 12f), (0.8f, 0f), (1.4f, 12f), (1.7f, 0f), (3f, 0f));
                b.Move(MotionKit.Body, Axis.Y, (0f, 0.04f), (3f, 0.04f));
                b.Turn(MotionKit.Body, Axis.X, (0f, 8f), (3f, 8f));
            }),
            Eat = m.Eat(2f, 0.6f, b => b.Turn(head, Axis.X, (0f, 0f), (0.4f, 15f), (0.7f, 0f), (1f, 15f), (1.3f, 0f), (2f, 0f))),
        };
    }
}

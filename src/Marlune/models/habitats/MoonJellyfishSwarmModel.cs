using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Moon jellyfish swarm: a group of clear saucer-shaped bells, each with four pink-purple horseshoe rings in
/// the middle and a fringe of short fine tentacles, pulsing slowly as the group drifts. It travels to an ocean
/// sunfish and the jellies drift into a loose ring round the fish's head, still pulsing.
/// </summary>
public static class MoonJellyfishSwarmModel
{
    public const string Key = "MoonJellyfishSwarm";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Coast(5, GeoShape.Box(-50, 70, -180, 180)));

    private const int Count = 7;
    private const float BellRadius = 0.105f, RingRadius = 0.4f;

    public static void Build(HabitatBuild b)
    {
        var clear = b.Colour(0, Markings.Hex("#E3F2FD"));
        var gonad = Markings.Mix(b.Colour(1, Markings.Hex("#CE93D8")), Markings.Hex("#AB47BC"), 0.4f);
        var white = b.Colour(2, Markings.Hex("#FFFFFF"));

        var bellMaterial = HabitatLook.Glass("Moon jelly bell", Color.white, 1f, BellTexture(clear, gonad, white), rim: 0.8f);
        var fringeMaterial = HabitatLook.Hanging(HabitatLook.Glass("Moon jelly fringe", Color.white, 1f, FringeTexture(white), rim: 0.5f), 0f, 0.05f, 0.006f, 0.7f);
        var armMaterial = HabitatLook.Hanging(HabitatLook.Glass("Moon jelly arms", Markings.Mix(clear, gonad, 0.35f), 0.55f), 0f, 0.07f, 0.01f, 0.5f);
        var mesh = MeshAssembly.Build(b.Key + " jelly", Bell(), Fringe(), Arms());

        var cloud = b.Child(b.Model, "Cloud", new Vector3(0f, KrillSwarmModel.CloudHeight, 0f));
        var rng = new Scatter(21);
        var jellies = new (string Path, Vector3 Home)[Count];
        for (int i = 0; i < Count; i++)
        {
            float a = i * MathF.Tau / Count + rng.Around(0f, 0.3f);
            var at = i == 0 ? new Vector3(0f, 0.04f, 0f)
                : new Vector3(MathF.Cos(a) * rng.Range(0.2f, 0.34f), rng.Range(-0.16f, 0.16f), MathF.Sin(a) * rng.Range(0.15f, 0.28f));
            var tilt = new Vector3(rng.Around(0f, 14f), rng.Range(0f, 360f), rng.Around(0f, 14f));
            float s = rng.Range(0.78f, 1.12f);
            var jelly = b.Part(cloud, "Jelly " + (i + 1), mesh, [bellMaterial, fringeMaterial, armMaterial], at, tilt, new Vector3(s));
            jellies[i] = (b.PathOf(jelly), at);
        }

        string specks = Drift.Specks(b, b.Environment, "Plankton", 30, new Vector3(-0.5f, 0.1f, -0.45f), new Vector3(0.5f, 0.85f, 0.45f), 0.006f,
            Markings.Hex("#DDEFF5"), 19);

        b.SetSpot(new Vector3(0f, KrillSwarmModel.CloudHeight, 0f));
        b.Trigger = (new Vector3(0f, 0.3f, 0f), new Vector3(1.0f, 0.9f, 1.0f));

        var idle = b.Clip("Drift", 6f);
        var travel = b.Clip("Travel", 3f);
        var ring = b.Clip("Ring", 6f);
        var flinch = b.Clip("Flinch", 2f, loop: false);
        var gather = b.Clip("Gather", 3f, loop: false);
        for (int i = 0; i < Count; i++)
        {
            var (path, rest) = jellies[i];
            float phase = i / (float)Count;
            Pulse(idle, path, 1.5f, phase);
            Pulse(travel, path, 1f, phase);
            Pulse(ring, path, 1.5f, phase);
            idle.Move(path, Axis.Y, (0f, 0f), (1.5f + phase, 0.03f), (4f + phase, -0.02f), (6f, 0f));
            travel.Move(path, Axis.Z, (0f, -0.05f), (1.5f, -0.07f), (3f, -0.05f));
            // Into a loose ring round the fish's head (in the cloud's plane facing the fish), bobbing a little.
            float a = i * MathF.Tau / Count;
            var target = new Vector3(MathF.Cos(a) * RingRadius, MathF.Sin(a) * RingRadius * 0.8f, 0.05f * MathF.Sin(a * 2f));
            var offset = target - rest;
            ring.Move(path, Axis.X, (0f, offset.X), (3f, offset.X), (6f, offset.X));
            ring.Move(path, Axis.Y, (0f, offset.Y), (2f + phase, offset.Y + 0.02f), (6f, offset.Y));
            ring.Move(path, Axis.Z, (0f, offset.Z), (6f, offset.Z));
            // Touched: every bell snaps shut at once; or the group draws together.
            flinch.Grow(path, Axis.Y, (0f, 1f), (0.2f, 0.7f), (0.9f, 0.85f), (2f, 1f)).Grow(path, Axis.X, (0f, 1f), (0.2f, 1.12f), (2f, 1f)).Grow(path, Axis.Z, (0f, 1f), (0.2f, 1.12f), (2f, 1f));
            gather.Move(path, Axis.X, (0f, 0f), (1.2f, -rest.X * 0.45f), (2f, -rest.X * 0.45f), (3f, 0f));
            gather.Move(path, Axis.Z, (0f, 0f), (1.2f, -rest.Z * 0.45f), (2f, -rest.Z * 0.45f), (3f, 0f));
        }
        Drift.Sink(idle, specks, 0.06f);
        b.Clips.Idle = idle.Build();
        b.Clips.Swim = travel.Build();
        b.Clips.Interaction = ring.Build();
        b.Clips.Action1 = flinch.Build();
        b.Clips.Action2 = gather.Build();
        KrillSwarmModel.Place(b, cloud, KrillSwarmModel.CloudHeight, KrillSwarmModel.AwayHeight);
    }

    // A quick squeeze of the bell (narrower, taller) and a slow relax, every period seconds.
    private static void Pulse(ClipBuilder clip, string path, float period, float phase)
    {
        int cycles = Math.Max(1, (int)MathF.Round(clip.Length / period));
        int steps = cycles * 8;
        var wide = new (float, float)[steps + 1];
        var tall = new (float, float)[steps + 1];
        for (int k = 0; k <= steps; k++)
        {
            float t = clip.Length * k / steps;
            float f = (t / (clip.Length / cycles) + phase) % 1f;
            float squeeze = f < 0.3f ? MathF.Sin(f / 0.3f * MathF.PI * 0.5f) : MathF.Cos((f - 0.3f) / 0.7f * MathF.PI * 0.5f);
            wide[k] = (t, 1f - 0.12f * squeeze);
            tall[k] = (t, 1f + 0.14f * squeeze);
        }
        wide[^1] = (clip.Length, wide[0].Item2);
        tall[^1] = (clip.Length, tall[0].Item2);
        clip.Grow(path, Axis.X, wide).Grow(path, Axis.Z, wide).Grow(path, Axis.Y, tall);
    }

    private static MeshPart Bell()
    {
        var profile = new List<Vector2>
        {
            new(0.001f, 0.046f), new(0.03f, 0.043f), new(0.06f, 0.034f), new(0.085f, 0.019f), new(BellRadius * 0.97f, 0.006f),
            new(BellRadius, -0.002f), new(0.088f, 0.003f), new(0.05f, 0.012f), new(0.001f, 0.016f),
        };
        return Lathe.Build(profile, 24, (v, a) => 1f + 0.035f * Markings.Smooth(0.4f, 0.62f, v) * MathF.Sin(a * 8f));
    }

    private static MeshPart Fringe() =>
        Lathe.Build([new Vector2(BellRadius * 0.99f, 0f), new Vector2(BellRadius * 0.97f, -0.045f)], 32, (v, a) => 1f + 0.035f * MathF.Sin(a * 8f));

    private static MeshPart Arms()
    {
        var part = new MeshPart();
        for (int k = 0; k < 4; k++)
        {
            float a = k * MathF.Tau / 4f + MathF.PI / 4f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var root = dir * 0.012f + new Vector3(0f, 0.01f, 0f);
            Ribbon.Add(part, Spines.Smooth(root, root + dir * 0.012f - new Vector3(0f, 0.035f, 0f), root + dir * 0.02f - new Vector3(0f, 0.07f, 0f)),
                t => 0.014f * (1f - 0.5f * t), Vector3.Cross(dir, Vector3.UnitY), _ => Color.white, segments: 4, across: 2,
                ruffle: (t, s) => 0.004f * MathF.Abs(s) * MathF.Sin(t * 30f));
        }
        return part;
    }

    // Clear bell, milky rim, and four horseshoe rings round the middle (the bell's top covers v up to about 0.55).
    private static Texture2D BellTexture(Color clear, Color gonad, Color white) => TexturePainter.Paint(256, 128, (u, v) =>
    {
        float rho = v / 0.55f;
        float a = u * MathF.Tau;
        var p = new Vector2(MathF.Cos(a), MathF.Sin(a)) * rho;
        float shoe = 0f;
        for (int k = 0; k < 4; k++)
        {
            float c = k * MathF.PI / 2f + MathF.PI / 4f;
            var center = new Vector2(MathF.Cos(c), MathF.Sin(c)) * 0.36f;
            var d = p - center;
            float ring = Markings.Band(d.Length(), 0.13f, 0.045f, 0.025f);
            // Open on the side facing the bell's middle.
            float open = Vector2.Dot(Vector2.Normalize(d + new Vector2(1e-4f)), -Vector2.Normalize(center));
            shoe = MathF.Max(shoe, ring * Markings.Smooth(0.75f, 0.45f, open));
        }
        float rim = Markings.Smooth(0.8f, 1f, rho) * (v < 0.62f ? 1f : 0.5f);
        var c0 = Markings.Mix(clear, white, rim * 0.5f);
        var col = Markings.Mix(c0, gonad, shoe);
        float alpha = 0.3f + 0.25f * rim + 0.65f * shoe;
        if (v > 0.62f) alpha *= 0.7f;
        return col with { a = Math.Clamp(alpha, 0f, 1f) };
    }, "Moon jelly bell");

    private static Texture2D FringeTexture(Color white) => TexturePainter.Paint(256, 16, (u, v) =>
    {
        float thread = Markings.Stripes(u, 1f / 64f, 0.3f, 0.1f);
        return white with { a = thread * (0.65f - 0.5f * v) };
    }, "Moon jelly fringe");
}

using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Copepod cloud: a cloud of tiny teardrop-shaped see-through copepods, each with a red-orange oil drop inside
/// and two long antennae held out like wings, jittering as they hop in tiny jumps. Lanternfish dart in and
/// snap them up.
/// </summary>
public static class CopepodCloudModel
{
    public const string Key = "CopepodCloud";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Sea(GeoShape.Box(40, 80, -70, 60)));

    public static void Build(HabitatBuild b)
    {
        var oil = b.Colour(0, Markings.Hex("#FF7043"));
        var shell = b.Colour(1, Markings.Hex("#FFE0B2"));
        var water = b.Colour(2, Markings.Hex("#E1F5FE"));

        var cloud = b.Child(b.Model, "Cloud", new Vector3(0f, 0.45f, 0f));
        var body = HabitatLook.Glass("Copepod body", Markings.Mix(water, shell, 0.4f), 0.55f, rim: 0.9f);
        var antennae = HabitatLook.Vertex("Copepod antennae", 0.2f, 0.5f, doubleSided: true);
        var oilDrop = HabitatLook.Vertex("Copepod oil", 0.7f, 0.3f);
        oilDrop.emissionColor = Markings.Shade(oil, -0.55f);
        var clusters = Swarm.Clusters(b, cloud, "Copepods", Copepod(shell, oil), [body, antennae, oilDrop], 3, 20, new Vector3(0.42f, 0.27f, 0.34f), 29, tumble: 0.9f);

        string specks = Drift.Specks(b, b.Environment, "Algae", 30, new Vector3(-0.5f, 0.1f, -0.45f), new Vector3(0.5f, 0.85f, 0.45f), 0.005f, Markings.Hex("#A5D6A7"), 13);

        b.Trigger = (new Vector3(0f, 0.45f, 0f), new Vector3(0.95f, 0.65f, 0.8f));

        var idle = b.Clip("Hop", 4f);
        var flee = b.Clip("Flee", 2f);
        var scatter = b.Clip("Scatter", 2f, loop: false);
        var sink = b.Clip("Sink", 3f, loop: false);
        var rng = new Scatter(3);
        for (int i = 0; i < clusters.Length; i++)
        {
            string c = clusters[i];
            // Tiny hops: still, a quick jump, still again, in different directions for each cluster.
            float t0 = 0.4f + i * 0.9f;
            var dx = rng.Around(0f, 0.035f); var dy = rng.Around(0f, 0.03f); var dz = rng.Around(0f, 0.035f);
            idle.Move(c, Axis.X, (0f, 0f), (t0, 0f), (t0 + 0.12f, dx), (t0 + 1.8f, dx), (t0 + 1.92f, 0f), (4f, 0f));
            idle.Move(c, Axis.Y, (0f, 0f), (t0, 0f), (t0 + 0.12f, dy), (t0 + 1.8f, dy * 0.6f), (t0 + 1.92f, 0f), (4f, 0f));
            idle.Move(c, Axis.Z, (0f, 0f), (t0, 0f), (t0 + 0.12f, dz), (t0 + 1.8f, dz), (t0 + 1.92f, 0f), (4f, 0f));
            idle.Turn(c, Axis.Y, (0f, 0f), (2f, 6f * (i - 1)), (4f, 0f));
            flee.Move(c, Axis.X, (0f, 0f), (0.5f, dx * 2f), (1f, -dx), (1.5f, dx), (2f, 0f));
            flee.Move(c, Axis.Y, (0f, 0f), (0.5f, -dy * 2f), (1f, dy * 2f), (2f, 0f));
            var spread = new[] { (0f, 1f), (0.25f, 1.45f), (2f, 1f) };
            scatter.Grow(c, Axis.X, spread).Grow(c, Axis.Y, spread).Grow(c, Axis.Z, spread);
            sink.Move(c, Axis.Y, (0f, 0f), (1.5f, -0.12f), (3f, 0f));
        }
        Drift.Sink(idle, specks, 0.04f);
        b.Clips.Idle = idle.Build();
        b.Clips.Interaction = flee.Build();
        b.Clips.Action1 = scatter.Build();
        b.Clips.Action2 = sink.Build();
    }

    // One copepod facing +Z: a teardrop body with a thin tail, a long pair of antennae spread sideways, the oil drop.
    private static MeshPart[] Copepod(Color shell, Color oil)
    {
        var body = Shapes.Ellipsoid(new Vector3(0f, 0f, 0.006f), new Vector3(0.012f, 0.011f, 0.022f), Vector3.UnitZ, Vector3.UnitY, 6, 3);
        Tube.Add(body, Spines.Line(new Vector3(0f, 0f, -0.014f), new Vector3(0f, -0.002f, -0.04f)), t => 0.003f * (1f - 0.5f * t), _ => Color.white, 3, 2);
        var antennae = new MeshPart();
        Ribbon.Add(antennae, Spines.Smooth(new Vector3(-0.055f, 0.002f, 0.006f), new Vector3(-0.02f, 0.006f, 0.024f), new Vector3(0.02f, 0.006f, 0.024f), new Vector3(0.055f, 0.002f, 0.006f)),
            t => 0.0035f, Vector3.UnitY, t => Markings.Shade(shell, -0.1f), segments: 6);
        var drop = Shapes.Ellipsoid(new Vector3(0f, 0.001f, 0.004f), new Vector3(0.006f, 0.006f, 0.011f), Vector3.UnitZ, Vector3.UnitY, 5, 3, oil);
        var grow = Matrix4x4.CreateScale(1.4f);
        return [new MeshPart().Append(body, grow), new MeshPart().Append(antennae, grow), new MeshPart().Append(drop, grow)];
    }
}

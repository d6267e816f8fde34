using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Krill swarm: a drifting cloud of small see-through pink shrimp-like krill with black eyes and tiny blue
/// glowing dots, churning slowly as each one flicks in place. The swarm travels to a whale shark or a manta,
/// streams in front of its mouth and keeps swirling there, thinning as if filtered.
/// </summary>
public static class KrillSwarmModel
{
    public const string Key = "KrillSwarm";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Coast(7, GeoShape.Box(-30, 30, 40, 160)));

    /// <summary>Height of the cloud's middle at home; away with a fish it gathers round the fish's slot.</summary>
    public const float CloudHeight = 0.45f, AwayHeight = 0.04f;

    public static void Build(HabitatBuild b)
    {
        var pink = Markings.Mix(b.Colour(0, Markings.Hex("#F4A6A6")), Markings.Hex("#FF6F7A"), 0.45f);
        var pale = b.Colour(1, Markings.Hex("#FFD1D1"));
        var glow = b.Colour(2, Markings.Hex("#64B5F6"));

        var cloud = b.Child(b.Model, "Cloud", new Vector3(0f, CloudHeight, 0f));
        var body = HabitatLook.Glass("Krill body", Color.white, 0.85f, rim: 0.9f);
        body.emissionColor = Markings.Shade(pink, -0.7f);
        body.SetFloat(ShaderParameters.Specular, 0.8f);
        var flick = WaveSetup.Fish(0.9f, 0.45f, 1f, 0.22f);
        flick.ApplyTo(body);
        body.SetFloat(ShaderParameters.WaveAmplitude, 0.012f);
        body.SetFloat(ShaderParameters.WaveFrequency, 1.6f);
        var eyes = HabitatLook.Vertex("Krill eyes", 0.8f, 0.1f);
        var lights = ModelMaterials.Glow("Krill lights", glow, 2f);
        var clusters = Swarm.Clusters(b, cloud, "Krill", Krill(pink, pale), [body, eyes, lights], 4, 25, new Vector3(0.42f, 0.26f, 0.34f), 17);

        // Specks of plankton the krill feed on drift round the swarm (they travel with it).
        string specks = Drift.Specks(b, b.Environment, "Plankton", 36, new Vector3(-0.5f, 0.1f, -0.45f), new Vector3(0.5f, 0.8f, 0.45f), 0.006f,
            Markings.Hex("#B7E3A1"), 61, glow: 0.4f);

        b.SetSpot(new Vector3(0f, CloudHeight, 0f));
        b.Trigger = (new Vector3(0f, 0.3f, 0f), new Vector3(1.0f, 0.9f, 1.0f));

        var idle = b.Clip("Churn", 12f);
        var stream = b.Clip("Stream", 3f);
        var feed = b.Clip("Filtered", 12f);
        var scatter = b.Clip("Scatter", 2.5f, loop: false);
        var bunch = b.Clip("Bunch", 3f, loop: false);
        for (int i = 0; i < clusters.Length; i++)
        {
            string c = clusters[i];
            float turns = i % 2 == 0 ? 1f : -1f;
            idle.Revolve(b, c, Axis.Y, turns);
            idle.Move(c, Axis.Y, (0f, 0f), (3f + i, 0.03f), (8f + i * 0.5f, -0.03f), (12f, 0f));
            stream.Revolve(b, c, Axis.Y, turns);
            stream.Grow(c, Axis.Z, (0f, 1.35f), (1.5f, 1.45f), (3f, 1.35f)).Grow(c, Axis.X, (0f, 0.75f), (3f, 0.75f)).Grow(c, Axis.Y, (0f, 0.8f), (3f, 0.8f));
            // Swirling fast in front of the fish, slowly thinning, then topped up by krill streaming in.
            feed.Revolve(b, c, Axis.Y, turns * 3f);
            var thin = new[] { (0f, 1f), (9.5f, 0.6f), (11f, 0.62f), (12f, 1f) };
            feed.Grow(c, Axis.X, thin).Grow(c, Axis.Y, thin).Grow(c, Axis.Z, thin);
            scatter.Grow(c, Axis.X, (0f, 1f), (0.3f, 1.5f), (2.5f, 1f)).Grow(c, Axis.Y, (0f, 1f), (0.3f, 1.4f), (2.5f, 1f)).Grow(c, Axis.Z, (0f, 1f), (0.3f, 1.5f), (2.5f, 1f));
            bunch.Grow(c, Axis.X, (0f, 1f), (1f, 0.6f), (2f, 0.6f), (3f, 1f)).Grow(c, Axis.Y, (0f, 1f), (1f, 0.6f), (2f, 0.6f), (3f, 1f)).Grow(c, Axis.Z, (0f, 1f), (1f, 0.6f), (2f, 0.6f), (3f, 1f));
        }
        Drift.Sink(idle, specks, 0.08f);
        b.Clips.Idle = idle.Build();
        b.Clips.Swim = stream.Build();
        b.Clips.Interaction = feed.Build();
        // Touched: the swarm bursts apart and gathers again; or bunches up tight.
        b.Clips.Action1 = scatter.Build();
        b.Clips.Action2 = bunch.Build();
        Place(b, cloud, CloudHeight, AwayHeight);
    }

    /// <summary>The second-layer clips that lower a floating cloud to the fish's level while it travels and stays.</summary>
    public static void Place(HabitatBuild b, GameObject cloud, float home, float away)
    {
        string path = b.PathOf(cloud);
        b.Clips.PlaceHome = b.Clip("At Home", 1f).Move(path, Axis.Y, (0f, 0f)).Build();
        b.Clips.PlaceAway = b.Clip("With Fish", 1f).Move(path, Axis.Y, (0f, away - home)).Build();
    }

    // One krill facing +Z, about 5 cm in model units: a see-through body (tail fan included), black eyes, a glow dot.
    private static MeshPart[] Krill(Color pink, Color pale)
    {
        var body = new MeshPart();
        Tube.Add(body, Spines.Smooth(new Vector3(0f, 0f, 0.028f), new Vector3(0f, 0.003f, 0f), new Vector3(0f, -0.002f, -0.022f), new Vector3(0f, -0.008f, -0.034f)),
            t => 0.0075f * (1f - 0.6f * t) + 0.001f, t => Markings.Mix(pink, pale, t * 0.6f), 5, 3);
        var eyes = Shapes.Ellipsoid(new Vector3(0f, 0.002f, 0.027f), new Vector3(0.009f, 0.0035f, 0.003f), Vector3.UnitZ, Vector3.UnitY, 4, 2, Markings.Hex("#101010"));
        var glow = Shapes.Ellipsoid(new Vector3(0f, -0.007f, 0.004f), new Vector3(0.0035f), Vector3.UnitZ, Vector3.UnitY, 3, 2, Color.white);
        // Scaled up a little, so a child can make out single krill in the cloud.
        var grow = System.Numerics.Matrix4x4.CreateScale(1.3f);
        return [new MeshPart().Append(body, grow), new MeshPart().Append(eyes, grow), new MeshPart().Append(glow, grow)];
    }
}

using System.Numerics;
using Engine;
using Marlune.Models.Maps;

namespace Marlune.Models.Habitats;

/// <summary>
/// Giant larvacean: a small orange-tinted tadpole inside a large transparent bubble of mucus (its house) with a
/// lacy inner filter net and a see-through outer envelope. The tadpole beats its tail and the house gently
/// bulges. An old, abandoned house sinks below. The vampire squid drifts beside it.
/// </summary>
public static class GiantLarvaceanModel
{
    public const string Key = "GiantLarvacean";

    /// <summary>How the catalogue knows this entry: its key, its model builder and where it lives.</summary>
    public static readonly HabitatEntry Entry = new(Key, Build, RangeArea.Sea(GeoShape.Box(-40, 50, -180, 180)));

    private static readonly Vector3 Center = new(0f, 0.5f, 0f);

    public static void Build(HabitatBuild b)
    {
        var mucus = b.Colour(0, Markings.Hex("#EEF7FB"));
        var net = b.Colour(1, Markings.Hex("#B3E5FC"));
        var orange = b.Colour(2, Markings.Hex("#FFCC80"));

        var house = b.Child(b.Model, "House", Center);
        var envelope = Blob.Build(Vector3.Zero, new Vector3(0.46f, 0.4f, 0.42f), Blob.Lumpy(0.06f, 1.6f, 3), 22, 12);
        var envelopeObject = b.Part(house, "Envelope", envelope, HabitatLook.Glass("Larvacean envelope", mucus, 0.14f, rim: 0.9f));
        var inner = Blob.Build(new Vector3(0f, -0.02f, 0.02f), new Vector3(0.24f, 0.2f, 0.22f), Blob.Lumpy(0.08f, 2f, 9), 18, 10);
        var innerObject = b.Part(house, "Inner House", inner, HabitatLook.Glass("Larvacean house", Markings.Mix(mucus, net, 0.5f), 0.2f, rim: 0.8f));

        var filter = new MeshPart();
        foreach (float side in new[] { 1f, -1f })
            Ribbon.Add(filter, Spines.Smooth(new Vector3(side * 0.02f, -0.12f, 0.02f), new Vector3(side * 0.12f, -0.02f, 0.05f), new Vector3(side * 0.1f, 0.12f, 0.01f)),
                t => 0.2f * MathF.Sin(MathF.PI * (0.1f + 0.8f * t)), Vector3.UnitZ, _ => Color.white, segments: 8, across: 4,
                ruffle: (t, s) => 0.03f * MathF.Sin(t * 9f + s * 3f));
        var netMaterial = HabitatLook.Glass("Filter net", net, 1f, NetTexture(net), rim: 0.6f);
        b.Part(house, "Filter", filter, netMaterial);

        var tadpole = MeshAssembly.Build(b.Key + " tadpole", Tadpole(orange));
        var tadpoleMaterial = HabitatLook.Painted("Larvacean", TexturePainter.Solid(Color.white), 0.4f, 0.5f, doubleSided: true);
        var swim = WaveSetup.Fish(0.2f, 0.05f, 1.6f, 0.9f);
        swim.ApplyTo(tadpoleMaterial);
        var animal = b.Part(house, "Tadpole", tadpole, [tadpoleMaterial], new Vector3(0f, -0.05f, 0.04f), new Vector3(0f, 30f, 0f));

        // The old house it left behind, sinking, and marine snow.
        var old = Blob.Build(new Vector3(0.28f, 0.1f, -0.25f), new Vector3(0.13f, 0.07f, 0.11f), Blob.Lumpy(0.3f, 2.5f, 17), 12, 7);
        b.Part(b.Environment, "Old House", old, HabitatLook.Glass("Old house", Markings.Hex("#D7E4E8"), 0.35f));
        string snow = Drift.Specks(b, b.Environment, "Marine Snow", 30, new Vector3(-0.5f, 0.05f, -0.45f), new Vector3(0.5f, 0.95f, 0.45f), 0.005f, Palette.Snow, 23);

        b.SetSpot(new Vector3(0.5f, 0.52f, 0.12f));
        b.Trigger = (new Vector3(0.05f, 0.5f, 0f), new Vector3(1.2f, 0.9f, 1.0f));

        string e = b.PathOf(envelopeObject), h = b.PathOf(innerObject), t = b.PathOf(animal);
        var bulge = new[] { (0f, 1f), (2f, 1.045f), (4f, 1f) };
        b.Clips.Idle = Drift.Sink(b.Clip("Pumping", 4f), snow, 0.05f)
            .Wave(t, 0.025f, 8f)
            .Grow(h, Axis.X, bulge).Grow(h, Axis.Y, bulge).Grow(h, Axis.Z, bulge)
            .Grow(e, Axis.X, (0f, 1f), (2f, 1.02f), (4f, 1f))
            .Build();
        b.Clips.Interaction = b.Clip("Visited", 4f).Wave(t, 0.012f, 4f).Grow(h, Axis.Y, (0f, 1f), (2f, 1.02f), (4f, 1f)).Build();
        // Touched: the tadpole beats hard and the house swells; or it stops and the house sags.
        b.Clips.Action1 = b.Clip("Pump Hard", 3f, loop: false).Wave(t, 0.04f, 12f)
            .Grow(h, Axis.X, (0f, 1f), (1.2f, 1.1f), (3f, 1f)).Grow(h, Axis.Y, (0f, 1f), (1.2f, 1.1f), (3f, 1f)).Build();
        b.Clips.Action2 = b.Clip("Rest", 3f, loop: false).Wave(t, 0.004f, 2f)
            .Grow(e, Axis.Y, (0f, 1f), (1.5f, 0.94f), (3f, 1f)).Build();
    }

    // The tadpole facing +Z: a round orange trunk and a long flat tail behind it.
    private static MeshPart Tadpole(Color orange)
    {
        var part = Shapes.Ellipsoid(new Vector3(0f, 0f, 0.03f), new Vector3(0.022f, 0.02f, 0.03f), Vector3.UnitZ, Vector3.UnitY, 10, 6, orange);
        Ribbon.Add(part, Spines.Line(new Vector3(0f, 0f, 0.005f), new Vector3(0f, 0f, -0.15f)), t => 0.028f * (1f - 0.7f * t) * MathF.Min(1f, t * 6f + 0.3f),
            Vector3.UnitX, t => Markings.Mix(orange, Markings.Hex("#FFF3E0"), t), segments: 8);
        return part;
    }

    // A lacy net: fine wavy threads, the rest see-through.
    private static Texture2D NetTexture(Color net) => TexturePainter.Paint(128, 128, (u, v) =>
    {
        float f = Noise.Fractal(new Vector3(u * 3f, v * 3f, 0.2f), 2, 7);
        float lines = MathF.Max(Markings.Contours(f + u * 0.6f, 10f, 0.12f), Markings.Contours(f + v * 0.6f, 10f, 0.12f));
        return net with { a = 0.06f + 0.5f * lines };
    }, "Filter net");
}

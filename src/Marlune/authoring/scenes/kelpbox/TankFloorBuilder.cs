using System.Numerics;
using Engine;
using Marlune.Models;
using Marlune.Models.Habitats;
using static Marlune.TankLayout;

namespace Marlune;

/// <summary>
/// The bottom of the tank: rippled sand rising a little towards the back, its cut face of layered gravel behind
/// the front glass, rocks in two piles, and plants and corals from the habitat models: kelp along the back,
/// seagrass, an anemone, a staghorn coral and a sponge. The plants are scenery: their colliders are out of the
/// way of taps, which belong to the animals.
/// </summary>
internal static class TankFloorBuilder
{
    private static readonly (string Key, Vector3 At, float Scale, float Yaw)[] Plants =
    [
        ("GiantKelp", new(-4.3f, 0, 2.5f), 4.6f, 0),
        ("GiantKelp", new(-3.3f, 0, 2.9f), 3.8f, 70),
        ("GiantKelp", new(3.9f, 0, 2.6f), 4.3f, 140),
        ("SeagrassMeadow", new(-1.6f, 0, 1.2f), 2.4f, 0),
        ("SeagrassMeadow", new(2.2f, 0, -1.7f), 1.8f, 60),
        ("StaghornCoral", new(1.3f, 0, 2.2f), 2.0f, 30),
        ("MagnificentSeaAnemone", new(-3.2f, 0, -1.5f), 1.5f, 0),
        ("BarrelSponge", new(3.1f, 0, 0.3f), 1.5f, 10),
        ("BoulderCoral", new(-0.2f, 0, 2.7f), 1.7f, 0),
    ];

    public static void Build(Transform tank)
    {
        var ground = HabitatLook.Vertex("Tank Sand", 0.05f, 0.1f);
        var sand = new GameObject("Sand", tank);
        ModelObjects.Draw(sand, SandMesh(), ground);

        var rocks = new MeshPart();
        rocks.Append(Seabed.Rock(new Vector3(-2.4f, Height(-2.4f, 1.9f), 1.9f), new Vector3(1.7f, 1.1f, 1.2f), Palette.ReefRock, 3));
        rocks.Append(Seabed.Rock(new Vector3(-1.7f, Height(-1.7f, 2.3f), 2.3f), new Vector3(1.1f, 1.6f, 1.0f), Palette.ReefRock * 0.9f, 5));
        rocks.Append(Seabed.Rock(new Vector3(-3.6f, Height(-3.6f, 0.6f), 0.6f), new Vector3(0.8f, 0.5f, 0.7f), Palette.Pebble, 7));
        rocks.Append(Seabed.Rock(new Vector3(2.6f, Height(2.6f, 1.6f), 1.6f), new Vector3(1.4f, 0.9f, 1.1f), Palette.ReefRock, 9));
        rocks.Append(Seabed.Rock(new Vector3(0.6f, Height(0.6f, -2.2f), -2.2f), new Vector3(0.6f, 0.35f, 0.5f), Palette.Pebble, 11));
        Seabed.Pebbles(rocks, 40, 5f, 0f, 0.07f, Palette.Pebble, 13);
        var pile = new GameObject("Rocks", tank);
        pile.transform.localPosition = Vector3.Zero;
        ModelObjects.Draw(pile, SitPebbles(rocks).ToMesh("Tank Rocks"), HabitatLook.Vertex("Tank Rocks", 0.15f, 0.2f));

        foreach (var (key, at, scale, yaw) in Plants) Plant(tank, key, at with { Y = Height(at.X, at.Z) - 0.03f }, scale, yaw);
    }

    /// <summary>The sand's height at (x, z): gentle ripples on a slope up to the back.</summary>
    public static float Height(float x, float z)
    {
        float back = (z + HalfDepth) / (2 * HalfDepth);
        float ripples = 0.05f * MathF.Sin(x * 2.1f + 0.8f * MathF.Sin(z * 1.3f)) + 0.06f * Noise.Fractal(new Vector3(x * 0.45f, 0.2f, z * 0.45f), 3, 17);
        return SandTop + 0.32f * back * back + ripples;
    }

    private static Mesh SandMesh()
    {
        var part = new MeshPart();
        const int nx = 60, nz = 36;
        var grid = new int[nx + 1, nz + 1];
        for (int i = 0; i <= nx; i++)
            for (int j = 0; j <= nz; j++)
            {
                float x = -HalfWidth + 2 * HalfWidth * i / nx, z = -HalfDepth + 2 * HalfDepth * j / nz;
                var p = new Vector3(x, Height(x, z), z);
                grid[i, j] = part.AddVertex(p, Vector3.UnitY, new Vector2(i / (float)nx, j / (float)nz), SandColour(p));
            }
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
                part.AddQuadFacing(grid[i, j], grid[i + 1, j], grid[i + 1, j + 1], grid[i, j + 1], Vector3.UnitY);

        // The cut face behind the front glass: bands of gravel under the sand.
        var top = new int[nx + 1];
        var bottom = new int[nx + 1];
        for (int i = 0; i <= nx; i++)
        {
            float x = -HalfWidth + 2 * HalfWidth * i / nx;
            float h = Height(x, -HalfDepth);
            top[i] = part.AddVertex(new Vector3(x, h, -HalfDepth), -Vector3.UnitZ, new Vector2(i / (float)nx, 1), SandColour(new Vector3(x, h, -HalfDepth)));
            bottom[i] = part.AddVertex(new Vector3(x, Floor, -HalfDepth), -Vector3.UnitZ, new Vector2(i / (float)nx, 0), (Palette.Pebble * 0.7f) with { a = 1f });
        }
        for (int i = 0; i < nx; i++) part.AddQuadFacing(bottom[i], bottom[i + 1], top[i + 1], top[i], -Vector3.UnitZ);
        return part.ToMesh("Tank Sand");
    }

    private static Color SandColour(Vector3 p)
    {
        float n = Noise.Fractal(p * 3.5f, 3, 21);
        var c = Color.Lerp(Palette.ReefSand * 0.72f, Palette.SandSpeck * 0.85f, n * 0.6f);
        if (Noise.Value(p * 22f, 5) > 0.8f) c = Color.Lerp(c, Palette.Rubble, 0.6f);
        return c with { a = 1f };
    }

    // The pebbles were scattered on y = 0; lift each onto the sand where it lies.
    private static MeshPart SitPebbles(MeshPart rocks) => rocks.Deform(p => p.Y < 0.2f && p.Y > -0.05f ? p with { Y = p.Y + Height(p.X, p.Z) } : p);

    private static void Plant(Transform tank, string key, Vector3 at, float scale, float yaw)
    {
        var template = Resources.Load<GameObject>("Models/" + key);
        if (template is null) return;
        var plant = EngineObject.Instantiate(template, tank);
        plant.name = key;
        plant.transform.localPosition = at;
        plant.transform.localEulerAngles = new Vector3(0, yaw, 0);
        plant.transform.localScale = new Vector3(scale);
        TemplatePartNames.Child(plant, TemplatePartNames.Environment)?.SetActive(false);
        foreach (var t in plant.GetComponentsInChildren<Transform>(true)) t.gameObject.layer = 2;
    }
}

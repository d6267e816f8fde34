using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The virtual room of cardless mode: a sandy floor, a wooden table on four legs and, on the table top, the
/// detected surface (named and tagged "PlaneSurface") with its tappable area and the ring that shows where the
/// surface was found. The camera looks down at the table from the user's side.
/// </summary>
internal static class CardlessRoomBuilder
{
    public static readonly Vector2 TableSize = new(5.4f, 3.4f);
    private const float TopThickness = 0.16f, LegHeight = 1.6f;
    public const string TappableTag = "CanBeTapped";

    /// <summary>
    /// The surface's scale: the catalogue's cardless poses are sized for a table seen through a phone, so species
    /// placed on this room's table are shown this much larger. The surface's own parts are sized back to the table.
    /// </summary>
    public const float SpeciesScale = 2f;

    public static Camera Camera()
    {
        var go = new GameObject("AR Camera") { tag = Engine.Camera.MainCameraTag };
        go.transform.position = new Vector3(0, 3.2f, -4.9f);
        go.transform.LookAt(new Vector3(0, 0, 0.3f));
        return go.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 50f;
            c.nearClipPlane = 0.1f;
            c.farClipPlane = 150f;
            c.clearFlags = CameraClearFlags.SolidColor;
            c.backgroundColor = CardModeLook.Water;
        });
    }

    public static RoomSurface Build(Camera camera, GameObject notice, TranslateText noticeText)
    {
        var room = new GameObject("Virtual Room");
        Floor(room.transform);
        Table(room.transform);

        var surface = new GameObject("PlaneSurface") { tag = Config.TAG_PLANE_SURFACE };
        surface.transform.localScale = new Vector3(SpeciesScale);
        var tracker = surface.AddComponent<SurfaceTracker>();
        var tap = new GameObject("Tap Area", surface.transform) { tag = TappableTag };
        tap.transform.localScale = new Vector3(1f / SpeciesScale);
        tap.AddComponent<BoxCollider>(b => b.size = new Vector3(TableSize.X, 0.02f, TableSize.Y));
        // The ring pulses its own scale, so the table-sized holder carries the size correction.
        var ringHolder = new GameObject("Indicator Holder", surface.transform);
        ringHolder.transform.localScale = new Vector3(1f / SpeciesScale);
        var indicator = Indicator(ringHolder.transform);
        return surface.AddComponent<RoomSurface>(s =>
        {
            s.provider.tablePose = new Pose(Vector3.Zero, Quaternion.Identity);
            s.viewCamera = camera;
            s.tracker = tracker;
            s.indicator = indicator;
            s.notice = notice;
            s.noticeText = noticeText;
        });
    }

    private static void Floor(Transform room)
    {
        var floor = new GameObject("Floor", room);
        floor.transform.localPosition = new Vector3(0, -LegHeight - TopThickness, 0);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.sharedMesh = MeshPrimitives.PlaneGrid(240f, 240f, 24, 24);
        renderer.sharedMaterial = new Material(ShaderNames.Lit) { name = "Room Sand", color = Color.FromHex("#D9C28F") };
    }

    private static void Table(Transform room)
    {
        var wood = new Material(ShaderNames.Lit) { name = "Table Wood", mainTexture = DeskTableArt.Wood(), mainTextureScale = new Vector2(2f, 1.3f) };
        var top = new GameObject("Table", room);
        top.transform.localPosition = new Vector3(0, -TopThickness / 2, 0);
        top.transform.localScale = new Vector3(TableSize.X, TopThickness, TableSize.Y);
        Draw(top, MeshPrimitives.Box(1f), wood);
        var leg = MeshPrimitives.Cylinder(0.1f, LegHeight, 12);
        float x = TableSize.X / 2 - 0.3f, z = TableSize.Y / 2 - 0.3f;
        foreach (var (lx, lz) in new[] { (-x, -z), (x, -z), (-x, z), (x, z) })
        {
            var go = new GameObject("Leg", room);
            go.transform.localPosition = new Vector3(lx, -TopThickness - LegHeight / 2, lz);
            Draw(go, leg, wood);
        }
    }

    // A soft aqua ring lying on the table with a faint disc inside, pulsing while shown.
    private static GameObject Indicator(Transform surface)
    {
        var ring = new GameObject("Plane Indicator", surface);
        ring.transform.localPosition = new Vector3(0, 0.012f, 0);
        Draw(ring, FlatRing(0.82f, 1.05f, 64), Glow("Surface Found", 0.55f));
        var disc = new GameObject("Disc", ring.transform);
        disc.transform.localPosition = new Vector3(0, -0.002f, 0);
        Draw(disc, FlatRing(0f, 0.82f, 64), Glow("Surface Found Disc", 0.16f));
        ring.AddComponent<SurfacePulse>();
        return ring;
    }

    private static Material Glow(string name, float alpha) =>
        new(ShaderNames.Transparent) { name = name, color = UiColors.LightAqua with { a = alpha }, doubleSided = true };

    // A flat ring (or, with no inner radius, a disc) in the xz-plane, facing up.
    private static Mesh FlatRing(float inner, float outer, int segments)
    {
        var vertices = new Vector3[segments * 2];
        var normals = new Vector3[segments * 2];
        var uv = new Vector2[segments * 2];
        var triangles = new int[segments * 6];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            vertices[2 * i] = dir * inner;
            vertices[2 * i + 1] = dir * outer;
            normals[2 * i] = normals[2 * i + 1] = Vector3.UnitY;
            uv[2 * i] = new Vector2(i / (float)segments, 0);
            uv[2 * i + 1] = new Vector2(i / (float)segments, 1);
            int n = (i + 1) % segments, t = i * 6;
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (2 * i, 2 * n, 2 * i + 1);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (2 * i + 1, 2 * n, 2 * n + 1);
        }
        return new Mesh("Flat Ring") { vertices = vertices, normals = normals, uv = uv, triangles = triangles };
    }

    private static void Draw(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMesh = mesh;
        renderer.sharedMaterial = material;
    }
}

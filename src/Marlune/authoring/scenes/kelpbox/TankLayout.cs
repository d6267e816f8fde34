using System.Numerics;

namespace Marlune;

/// <summary>
/// The tank's measures in world units: the inside of the glass, the sand and the water line, the swimming area
/// inside them and the camera that looks in from the front. The swimming area sits at the world origin, so its
/// waypoints fill its cube around the origin, stretched by the area's scale into the tank's wide shape.
/// </summary>
internal static class TankLayout
{
    public const float HalfWidth = 5.4f, HalfDepth = 3.3f;
    public const float Floor = -2.9f, SandTop = -2.55f, WaterLine = 2.7f, GlassTop = 3.0f;
    public const float Glass = 0.06f, Frame = 0.14f;

    /// <summary>Half-side of the waypoints' cube before the area's scale.</summary>
    public const float AreaRadius = 2.2f;

    /// <summary>Waypoints span x ±4.6, y ±2.1 and z ±2.6: clear of the glass, above the sand, below the surface.</summary>
    public static readonly Vector3 AreaScale = new(2.1f, 0.95f, 1.2f);

    /// <summary>The box the waypoints fill, in world space.</summary>
    public static Engine.Bounds SwimmingBox => new(Vector3.Zero, 2 * AreaRadius * AreaScale);

    /// <summary>A new animal appears this far before the camera: in the water just behind the front glass.</summary>
    public const float SpawnDistance = 10f;

    /// <summary>A new animal shows its side while it is dragged, head to the left and a little towards the viewer.</summary>
    public const float SpawnYawDegrees = 110f;

    public static readonly Vector3 CameraPosition = new(0f, 0.6f, -11.4f);
    public static readonly Vector3 CameraTarget = new(0f, -0.25f, 0f);
    public const float FieldOfView = 47f;
}

using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The tank's swimming area: between 15 and 29 waypoints placed at random in a cube of half-side
/// <see cref="_rangeRadiusArena"/> around the area, made once per visit. Swimmers pick their next target among them.
/// The waypoints are children of the area, so a scale on the area stretches the cube into the tank's shape.
/// </summary>
public sealed class MovementArea : MonoSingleton<MovementArea>
{
    public const int MinimumPoints = 15, PointsLimit = 30;
    public const float NearestSearchDistance = 1000f;

    public GameObject? _prefabPoint;
    public float _rangeRadiusArena = 10f;
    public List<Transform> _points = new();

    /// <summary>Draws the waypoints and the picks; a seeded one in tests.</summary>
    public Random random = Random.Shared;

    public MovementArea() => destroyOnLoad = true;

    public void GeneratePoint()
    {
        int count = random.Next(MinimumPoints, PointsLimit);
        var centre = transform.position;
        float r = _rangeRadiusArena;
        for (int i = 0; i < count; i++)
        {
            var point = _prefabPoint is not null ? Instantiate(_prefabPoint, transform) : new GameObject("Point", transform);
            point.transform.localPosition = new Vector3(Draw(centre.X, r), Draw(centre.Y, r), Draw(centre.Z, r));
            _points.Add(point.transform);
        }
    }

    /// <summary>The world position of a waypoint chosen uniformly; the area's own position while it has none.</summary>
    public Vector3 GetRandomPoint() =>
        _points.Count == 0 ? transform.position : _points[random.Next(_points.Count)].position;

    /// <summary>The nearest waypoint closer than <see cref="NearestSearchDistance"/> (the earlier one on a tie), else the first.</summary>
    public Vector3 GetNearestPoint(Vector3 position)
    {
        if (_points.Count == 0) return transform.position;
        int best = 0;
        float bestDistance = NearestSearchDistance;
        for (int i = 0; i < _points.Count; i++)
        {
            float d = Vector3.Distance(_points[i].position, position);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return _points[best].position;
    }

    private float Draw(float c, float r) => c - r + (float)random.NextDouble() * 2f * r;
}

using System.Numerics;

namespace Engine;

/// <summary>
/// What a marker id stands for: the image target it poses (<see cref="Name"/>), or the table surface, and where the
/// marker's centre lies on that target's own frame (the target's origin is then the marker pose moved by it).
/// </summary>
public readonly record struct MarkerTarget(string Name, Vector3 MarkerCentre, bool IsSurface = false);

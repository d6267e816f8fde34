using System.Numerics;

namespace Engine;

/// <summary>
/// What a marker id stands for: the image target it poses (<see cref="Name"/>), or the table surface, and where the
/// marker's centre lies on that target's own frame (the target's origin is then the marker pose moved by it).
/// <see cref="SideScale"/> is the printed marker's side against the side the detector assumes for every marker
/// (a larger marker looks as near as a small one twice as close, so its distance is scaled by it).
/// </summary>
public readonly record struct MarkerTarget(string Name, Vector3 MarkerCentre, bool IsSurface = false, float SideScale = 1f);

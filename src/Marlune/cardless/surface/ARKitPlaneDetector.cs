using Engine;

namespace Marlune;

/// <summary>Marks the object the surface detection belongs to; it has no settings and does nothing itself.</summary>
public sealed class ARKitPlaneDetector : Behaviour
{
}

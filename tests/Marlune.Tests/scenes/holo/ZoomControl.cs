using Engine;

namespace Marlune.Tests.Scenes.Holo;

/// <summary>Stands in for a model's pinch zoom, found by its class name as the real one is.</summary>
public sealed class ZoomControl : Behaviour
{
}

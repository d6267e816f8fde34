using HalvrenKit;

namespace Marlune;

/// <summary>The controller of the threats scene: the base scene operations, nothing more.</summary>
public sealed class ThreatsSceneController : SceneController
{
}

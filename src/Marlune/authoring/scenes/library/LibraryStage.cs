using Engine;

namespace Marlune;

/// <summary>What the stage builder hands to the rest of the scene: the camera, the model stage and the depth lighting.</summary>
internal sealed record LibraryStage(Camera Camera, ModelController Models, GameObject[] DepthLights, GameObject LightShallow);

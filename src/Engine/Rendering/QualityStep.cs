namespace Engine;

/// <summary>One rung of <see cref="AdaptiveQuality"/>: the 3D scene's resolution and whether the caustic light is drawn.</summary>
public readonly record struct QualityStep(float SceneScale, bool Caustics);

namespace Marlune;

/// <summary>One species' settings in the tank: how fast it swims, how fast its animation plays and how big it is.</summary>
public sealed class Attribute
{
    /// <summary>The species key of the catalogue.</summary>
    public string keyModel = "";

    /// <summary>Swimming speed in world units per second.</summary>
    public float moveSpeed;

    /// <summary>Playback speed of the model's animation.</summary>
    public float animationSpeed = 1f;

    /// <summary>Uniform scale of the object in the tank.</summary>
    public float scale = 1f;

    /// <summary>A new row with the same four values.</summary>
    public Attribute Copy() => new() { keyModel = keyModel, moveSpeed = moveSpeed, animationSpeed = animationSpeed, scale = scale };
}

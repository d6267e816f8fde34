using Engine;

namespace Marlune;

/// <summary>The materials a model wears in the scenes named in <see cref="scenes"/>.</summary>
public sealed class SceneMaterial
{
    public string[] scenes = [];
    public Material?[] materials = [];
}

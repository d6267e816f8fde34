namespace Engine.Raylib.Shaders;

using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>One compiled variant of the underwater shader, with its uniforms and the raylib material drawing with it.</summary>
internal sealed class UnderwaterProgram : IDisposable
{
    private Material _material;

    public UnderwaterProgram(bool shiny, bool caustics, bool cutout, Texture2D causticPattern, Texture2D white)
    {
        Shader = ShaderLoader.Load(UnderwaterVertexShader.Source, UnderwaterFragmentShader.With(shiny, caustics, cutout), "underwater");
        Uniforms = new ShaderUniforms(Shader);
        White = white;
        _material = LoadMaterialDefault();
        _material.Shader = Shader;
        // DrawMesh binds map 1 to the shader's texture1.
        unsafe { _material.Maps[(int)MaterialMapIndex.Metalness].Texture = causticPattern; }
        Uniforms.Set("causticCells", (float)CausticPattern.Cells);
    }

    public Shader Shader { get; }

    public ShaderUniforms Uniforms { get; }

    private Texture2D White { get; }

    public Material Material => _material;

    public unsafe void SetAlbedo(Texture2D texture, Color color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
    }

    public unsafe void Dispose()
    {
        // UnloadMaterial frees every map texture that is not raylib's default one; textures
        // belong to their callers, so hand the maps back the default before unloading.
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = White;
        _material.Maps[(int)MaterialMapIndex.Metalness].Texture = White;
        UnloadMaterial(_material);
    }
}

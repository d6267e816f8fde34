namespace Engine.Raylib.Shaders;

using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// Owns the underwater shader (a compiled variant per combination of highlights and caustics, made
/// when first needed) and raylib materials using it. Call <see cref="SetEnvironment"/> once per frame
/// inside BeginMode3D, then <see cref="Draw"/> per mesh. Create and dispose it while the window is open.
/// </summary>
public sealed class UnderwaterMaterial : IDisposable
{
    private readonly UnderwaterProgram?[] _programs = new UnderwaterProgram?[8];
    private readonly Texture2D _white;
    private readonly Texture2D _caustics;
    private UnderwaterEnvironment _environment;
    private bool _disposed;

    private const int CausticTextureSize = 512;

    public UnderwaterMaterial()
    {
        _white = WhiteTexture.Get();
        _caustics = TextureUpload.FromRgba(CausticPattern.Paint(CausticTextureSize), CausticTextureSize, CausticTextureSize, wrap: TextureWrap.Repeat);
        SetEnvironment(UnderwaterEnvironment.Default);
    }

    /// <summary>The shader with every feature, for callers that draw raylib models with it directly.</summary>
    public Shader Shader => Program(shiny: true, caustics: true, cutout: true).Shader;

    /// <summary>Sets the per-frame values shared by all draws.</summary>
    public void SetEnvironment(in UnderwaterEnvironment env)
    {
        _environment = env;
        foreach (var p in _programs)
            if (p is not null) Apply(p.Uniforms, env);
    }

    private static void Apply(ShaderUniforms u, in UnderwaterEnvironment env)
    {
        u.Set("time", env.Time);
        u.Set("viewPos", env.CameraPosition);
        u.Set("lightDir", SafeNormalize(env.LightDirection, -Vector3.UnitY));
        u.Set("lightColor", env.LightColor);
        u.Set("skyColor", env.SkyColor);
        u.Set("groundColor", env.GroundColor);
        u.Set("wrapLight", env.WrapLight);
        u.Set("causticStrength", env.CausticStrength);
        u.Set("causticScale", env.CausticScale);
        u.Set("causticSpeed", env.CausticSpeed);
        u.Set("surfaceHeight", env.SurfaceHeight);
        u.Set("causticDepthFade", env.CausticDepthFade);
        u.Set("fogColor", env.FogColor);
        u.Set("fogDensity", Math.Max(env.FogDensity, 0));
    }

    // Highlights, caustics and cut-outs cost software renderers even where they add nothing: draws without them use a program without them.
    private UnderwaterProgram Program(bool shiny, bool caustics, bool cutout)
    {
        var i = (shiny ? 1 : 0) | (caustics ? 2 : 0) | (cutout ? 4 : 0);
        if (_programs[i] is { } p) return p;
        p = new UnderwaterProgram(shiny, caustics, cutout, _caustics, _white);
        Apply(p.Uniforms, _environment);
        _programs[i] = p;
        return p;
    }

    /// <summary>
    /// Draws a mesh at <paramref name="world"/> (a System.Numerics matrix built as
    /// scale × rotation × translation; the transpose raylib wants is taken here).
    /// </summary>
    public void Draw(Mesh mesh, Matrix4x4 world, in SurfaceLook look, in WavePose pose)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var shiny = !look.Unlit && (look.Specular > 0 || look.RimStrength > 0);
        var program = Program(shiny, !look.Unlit && _environment.CausticStrength > 0, look.AlphaCutoff > 0);
        SetLook(program.Uniforms, look);
        SetPose(program.Uniforms, pose);
        program.SetAlbedo(look.Texture ?? _white, look.BaseColor);

        if (look.DoubleSided) Rlgl.DisableBackfaceCulling();
        DrawMesh(mesh, program.Material, Matrix4x4.Transpose(world));
        if (look.DoubleSided) Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Transparent surfaces are drawn after the opaque ones, far to near, without writing depth,
    /// so what lies behind them stays visible. Pair with <see cref="EndTransparent"/>.
    /// </summary>
    public static void BeginTransparent()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
    }

    public static void EndTransparent()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void SetLook(ShaderUniforms u, in SurfaceLook look)
    {
        u.Set("specularStrength", look.Specular);
        u.Set("shininess", Math.Max(look.Shininess, 1));
        u.Set("rimColor", look.RimColor);
        u.Set("rimStrength", look.RimStrength);
        u.Set("rimPower", Math.Max(look.RimPower, 0.1f));
        u.Set("emissive", look.Emissive);
        u.Set("alphaCutoff", look.AlphaCutoff);
        u.Set("unlit", look.Unlit ? 1f : 0f);
        var scale = look.TextureScale == Vector2.Zero ? Vector2.One : look.TextureScale;
        u.Set("uvTransform", new Vector4(scale, look.TextureOffset.X, look.TextureOffset.Y));
    }

    private static void SetPose(ShaderUniforms u, in WavePose pose)
    {
        u.Set("waveMode", (int)pose.Mode);
        u.Set("waveAxis", SafeNormalize(pose.SpineAxis, Vector3.UnitZ));
        u.Set("waveSide", SafeNormalize(pose.SideAxis, Vector3.UnitX));
        u.Set("spineHead", pose.SpineHead);
        u.Set("bodyLength", pose.BodyLength);
        u.Set("waveAmplitude", pose.Amplitude);
        u.Set("waveFrequency", pose.Frequency);
        u.Set("waveLength", pose.WaveLength);
        u.Set("wavePhase", pose.Phase);
        u.Set("waveFalloff", pose.Falloff);
        u.Set("flapAmount", pose.FlapAmount);
        u.Set("flapFrequency", pose.FlapFrequency);
        u.Set("flapPivot", pose.FlapPivot);
        u.Set("swayHeight", pose.SwayHeight);
    }

    private static Vector3 SafeNormalize(Vector3 v, Vector3 fallback)
        => v.LengthSquared() > 1e-12f ? Vector3.Normalize(v) : fallback;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var p in _programs) p?.Dispose();
        UnloadTexture(_caustics);
    }
}

/*
 * Redraws one recorded frame by direct raylib calls, so its cost can be timed without the world
 * step and the app's renderer. The constructor takes a filled FrameRecording and loads the plain
 * shader. Frame then clears, draws the opaque surfaces, the backdrop, the transparent surfaces and
 * the text, calling Draw once for each of the two surface passes. Shaders and materials belong to
 * the raylib window, so it must be open from construction through Dispose.
 */
using System.Numerics;
using Engine.Raylib;
using Engine.Raylib.Rendering;
using Engine.Raylib.Shaders;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Bench;

/// <summary>
/// A frame the app drew, drawn again with raylib alone: the same meshes, matrices and textures, with either a
/// plain lit shader (the floor: what drawing those triangles costs at all) or the app's own underwater material
/// and sky backdrop (what the look costs without the engine and renderer around it). A few lines of text stand
/// in for the interface.
/// </summary>
internal sealed unsafe class BareReplay : IDisposable
{
    private const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 uv;
        out vec3 normal;
        void main() {
            uv = vertexTexCoord;
            normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Light runs from 0.35 on faces turned away from the fixed direction to 0.35 + 0.65 = 1.0 on
    /// faces square to it; alpha is not lit.
    /// </summary>
    private const string PlainFragment = """
        #version 330
        in vec2 uv;
        in vec3 normal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() {
            vec4 albedo = texture(texture0, uv) * colDiffuse;
            float light = 0.35 + 0.65 * max(dot(normalize(normal), normalize(vec3(0.3, 1.0, 0.4))), 0.0);
            finalColor = vec4(albedo.rgb * light, albedo.a);
        }
        """;

    private static readonly string[] Overlay =
    [
        "Card mode", "Sea animals on the desk", "Tap a model to learn more", "Photo", "Video", "Back",
        "Rotate", "Scale", "Info", "Cards", "Fish", "Habitats",
    ];

    private readonly FrameRecording _frame;
    private readonly Shader _plain;
    private Material _plainMaterial;
    private readonly UnderwaterMaterial _look = new();
    private readonly BackgroundPass _sky = new();

    public BareReplay(FrameRecording frame)
    {
        _frame = frame;
        _plain = LoadShaderFromMemory(PlainVertex, PlainFragment);
        _plainMaterial = LoadMaterialDefault();
        _plainMaterial.Shader = _plain;
    }

    /// <summary>One displayed frame of the recorded draws; <paramref name="appLook"/> picks the app's shaders over the plain one.</summary>
    public void Frame(bool appLook, float time)
    {
        BeginDrawing();
        var f = _frame;
        GlState.Clear(f.Area, f.ClearColor, depth: true);
        GlState.Begin3D(f.Area, f.View, f.Projection);
        // The with expression changes the time on a copy, so the recording keeps its own
        // environment for the next replay.
        if (appLook) _look.SetEnvironment(f.Environment with { Time = time });
        Rlgl.DisableColorBlend();
        Draw(appLook, transparent: false);
        // Blend state changes at once while batched vertices wait, so the batch is flushed before
        // blending comes back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (appLook && f.Background is { } sky)
        {
            GlState.BeginFarPlane2D(f.Area.width, f.Area.height);
            _sky.Draw(new Rectangle(0, 0, f.Area.width, f.Area.height), sky, time);
            GlState.EndFarPlane2D();
            // The 2D setup for the backdrop replaced the camera matrices; the transparent surfaces
            // need them again.
            GlState.Begin3D(f.Area, f.View, f.Projection);
        }
        UnderwaterMaterial.BeginTransparent();
        Draw(appLook, transparent: true);
        UnderwaterMaterial.EndTransparent();
        GlState.End3D();
        GlState.Begin2D(GetRenderWidth(), GetRenderHeight());
        // Two columns, filled row by row: entry 5 lands at x = 20 + 1 * 1000 = 1020, y = 20 + 2 *
        // 110 = 240.
        for (var i = 0; i < Overlay.Length; i++) DrawText(Overlay[i], 20 + i % 2 * 1000, 20 + i / 2 * 110, 24, Color.White);
        EndDrawing();
    }

    private void Draw(bool appLook, bool transparent)
    {
        var surfaces = _frame.Surfaces;
        for (var i = 0; i < surfaces.Count; i++)
        {
            var s = surfaces[i];
            if (s.Transparent != transparent) continue;
            if (appLook)
            {
                _look.Draw(s.Mesh, s.World, s.Look, s.Pose);
                continue;
            }
            // The shader multiplies texel by colour, so a white texture leaves the base colour
            // unchanged on surfaces without one.
            _plainMaterial.Maps[(int)MaterialMapIndex.Albedo].Texture = s.Look.Texture ?? WhiteTexture.Get();
            _plainMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = s.Look.BaseColor;
            if (s.Look.DoubleSided) Rlgl.DisableBackfaceCulling();
            // System.Numerics keeps translation in the fourth row and raylib reads it from the
            // fourth column, hence the transpose.
            DrawMesh(s.Mesh, _plainMaterial, Matrix4x4.Transpose(s.World));
            if (s.Look.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
    }

    public void Dispose()
    {
        _sky.Dispose();
        _look.Dispose();
        UnloadShader(_plain);
    }
}

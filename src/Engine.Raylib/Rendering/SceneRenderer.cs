namespace Engine.Raylib.Rendering;

using System.Numerics;
using Engine.Raylib.Shaders;
using Rectangle = Raylib_cs.Rectangle;
using RTexture = Raylib_cs.Texture2D;

/// <summary>
/// Draws what one camera sees into the bound target: its clear (sky backdrop, colour or depth), the opaque
/// surfaces, the see-through ones far to near, then the bubbles. Every mesh goes through the underwater
/// material with the material's (and the animator pose's) look and motion.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly UnderwaterMaterial _material = new();
    private readonly BackgroundPass _background = new();
    private readonly ParticleDrawer _particles = new();
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly Dictionary<Renderer, PoseBinding> _bindings = new(ReferenceEqualityComparer.Instance);
    private readonly List<Renderer> _gone = new();
    private readonly List<TransparentDraw> _transparent = new();
    private readonly List<OpaqueDraw> _opaque = new();
    private readonly Material _fallback = new() { name = "Default" };

    public SceneRenderer(GpuMeshCache meshes, GpuTextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
    }

    /// <summary>Surfaces drawn in the last frame, across cameras (for tests).</summary>
    public int SurfacesDrawn { get; private set; }

    public int BubblesDrawn => _particles.LastDrawn;

    /// <summary>Off: surfaces are drawn without the caustic light (a cheaper program).</summary>
    public bool Caustics { get; set; } = true;

    /// <summary>When set, the next screen camera's draws are written into it (once).</summary>
    public FrameRecording? Recording { get; set; }

    private FrameRecording? _recording;

    public void BeginFrame(int frame)
    {
        SurfacesDrawn = 0;
        _particles.BeginFrame();
        if (frame % 120 == 30) ForgetDestroyed();
    }

    /// <summary>
    /// Draws <paramref name="camera"/> into the bound target of <paramref name="width"/> × <paramref name="height"/> pixels;
    /// <paramref name="scale"/> shrinks its viewport when that target is a smaller stand-in for the camera's own.
    /// </summary>
    public void Render(RenderRegistry registry, Camera camera, int width, int height, float time, int frame, float scale = 1)
    {
        var view = new CameraView(camera, scale);
        var area = Rect.Intersect(view.Viewport, new Rect(0, 0, width, height));
        if (area.IsEmpty) return;
        var scene = registry.Environment;
        Clear(camera, area);

        GlState.Begin3D(area, view.View, view.Projection);
        var env = SceneLighting.Environment(scene, registry.Lights, view.Position, time);
        if (!Caustics) env = env with { CausticStrength = 0 };
        _recording = camera.targetTexture is null && Recording is { Done: false } r ? r : null;
        if (_recording is { } rec)
        {
            rec.Area = area;
            rec.View = view.View;
            rec.Projection = view.Projection;
            rec.Environment = env;
            rec.ClearColor = MaterialLook.ToRaylib(camera.backgroundColor);
        }
        _material.SetEnvironment(env);
        // Opaque surfaces replace what is behind them: blending would only cost (a read and a mix per pixel).
        Raylib_cs.Rlgl.DisableColorBlend();
        DrawOpaque(registry.Renderers, camera, view, frame);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        Raylib_cs.Rlgl.EnableColorBlend();
        if (camera.backgroundPicture is { width: > 0, height: > 0 } picture)
        {
            GlState.BeginFarPlane2D(area.width, area.height);
            DrawCovering(picture, area.width, area.height, frame);
            GlState.EndFarPlane2D();
            GlState.Begin3D(area, view.View, view.Projection);
        }
        else if (camera.clearFlags == CameraClearFlags.Skybox && scene.skybox is { } sky)
        {
            // The backdrop goes behind what is drawn, so only the pixels the scene left empty are shaded.
            GlState.BeginFarPlane2D(area.width, area.height);
            _background.Draw(new Rectangle(0, 0, area.width, area.height), SceneLighting.Background(sky), time);
            if (_recording is { } recording) recording.Background = SceneLighting.Background(sky);
            GlState.EndFarPlane2D();
            GlState.Begin3D(area, view.View, view.Projection);
        }
        DrawTransparent(frame);
        _particles.Draw(registry.ParticleSystems, camera, view, env);
        GlState.End3D();
        if (_recording is { } done) done.Done = true;
        _recording = null;
    }

    /// <summary>A picture over the whole area, its middle cut out to the area's shape so nothing is stretched.</summary>
    private void DrawCovering(Texture2D picture, float width, float height, int frame)
    {
        var gpu = _textures.Get(picture, frame);
        float pictureAspect = (float)picture.width / picture.height, areaAspect = width / height;
        float w = picture.width, h = picture.height;
        if (pictureAspect > areaAspect) w = h * areaAspect;
        else h = w / areaAspect;
        var source = new Rectangle((picture.width - w) / 2, (picture.height - h) / 2, w, gpu.FlipY ? -h : h);
        Raylib_cs.Raylib.DrawTexturePro(gpu.Texture, source, new Rectangle(0, 0, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    private static void Clear(Camera camera, Rect area)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.Skybox or CameraClearFlags.SolidColor:
                GlState.Clear(area, MaterialLook.ToRaylib(camera.backgroundColor), depth: true);
                break;
            case CameraClearFlags.Depth:
                GlState.Clear(area, null, depth: true);
                break;
        }
    }

    private void DrawOpaque(RegistryView<Renderer> renderers, Camera camera, in CameraView view, int frame)
    {
        _transparent.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not MeshRenderer { sharedMesh: { } mesh } r || mesh.vertexCount == 0) continue;
            if (!camera.Sees(r.gameObject.layer)) continue;
            var bounds = r.bounds;
            if (!view.MaySee(bounds.center, bounds.extents.Length() * 1.25f + 0.05f)) continue;
            var gpu = _meshes.Get(mesh, frame);
            var distance = Vector3.Distance(view.Position, bounds.center);
            for (var s = 0; s < gpu.Parts.Length; s++)
            {
                if (gpu.Parts[s] is null) continue;
                var material = r.MaterialForSubMesh(s) ?? _fallback;
                if (material.isTransparent)
                {
                    _transparent.Add(new TransparentDraw
                    {
                        Renderer = r, SubMesh = s, Material = material, Queue = material.renderQueue, Distance = distance,
                    });
                    continue;
                }
                _opaque.Add(new OpaqueDraw { Renderer = r, SubMesh = s, Material = material, Far = distance + bounds.extents.Length() });
            }
        }
        OpaqueDraw.SortNearToFar(_opaque);
        foreach (var d in _opaque)
            Draw(d.Renderer, d.Renderer.sharedMesh!, _meshes.Get(d.Renderer.sharedMesh!, frame), d.SubMesh, d.Material, frame);
        _opaque.Clear();
    }

    private void DrawTransparent(int frame)
    {
        if (_transparent.Count == 0) return;
        TransparentDraw.SortBackToFront(_transparent);
        UnderwaterMaterial.BeginTransparent();
        foreach (var t in _transparent)
            Draw(t.Renderer, t.Renderer.sharedMesh!, _meshes.Get(t.Renderer.sharedMesh!, frame), t.SubMesh, t.Material, frame);
        UnderwaterMaterial.EndTransparent();
        _transparent.Clear();
    }

    private void Draw(MeshRenderer r, Mesh mesh, GpuMesh gpu, int subMesh, Material material, int frame)
    {
        var source = new ParameterSource(material, Binding(r));
        RTexture? texture = null;
        var flip = false;
        if (material.mainTexture is { } picture)
        {
            var t = _textures.Get(picture, frame);
            texture = t.Texture;
            flip = t.FlipY;
        }
        var look = MaterialLook.Surface(source, texture);
        if (flip)
        {
            var scale = look.TextureScale == Vector2.Zero ? Vector2.One : look.TextureScale;
            look = look with { TextureScale = scale with { Y = -scale.Y }, TextureOffset = look.TextureOffset with { Y = 1 - look.TextureOffset.Y } };
        }
        var pose = MaterialLook.Motion(source, mesh.bounds);
        _material.Draw(gpu.Parts[subMesh]!.Value, r.localToWorldMatrix, look, pose);
        _recording?.Surfaces.Add(new FrameRecording.Surface(gpu.Parts[subMesh]!.Value, r.localToWorldMatrix, look, pose, material.isTransparent));
        SurfacesDrawn++;
    }

    private PoseBinding Binding(Renderer r)
    {
        var animator = r.GetComponentInParent<Animator>();
        if (_bindings.TryGetValue(r, out var binding) && ReferenceEquals(binding.Animator, animator)) return binding;
        binding = PoseBinding.For(r, animator);
        _bindings[r] = binding;
        return binding;
    }

    private void ForgetDestroyed()
    {
        _gone.Clear();
        foreach (var r in _bindings.Keys)
            if (r.IsDestroyed) _gone.Add(r);
        foreach (var r in _gone) _bindings.Remove(r);
    }

    public void Dispose()
    {
        _particles.Dispose();
        _background.Dispose();
        _material.Dispose();
    }
}

using System.Numerics;

namespace Engine;

/// <summary>
/// A view of the scene. It looks along its transform's forward (+Z) with the transform's up as up; the
/// camera's scale is ignored. Screen points are pixels with the origin at the bottom left and y up, of the
/// screen or of <see cref="targetTexture"/>; viewport points are 0..1 over <see cref="rect"/>; the z of a
/// screen or viewport point is the distance in front of the camera along its forward.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    internal bool registered;
    private float depthValue;

    /// <summary>Vertical field of view in degrees (perspective only).</summary>
    public float fieldOfView { get; set; } = 60f;

    public bool orthographic { get; set; }

    /// <summary>Half the visible height in world units (orthographic only).</summary>
    public float orthographicSize { get; set; } = 5f;

    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color backgroundColor { get; set; } = new(0.05f, 0.22f, 0.35f, 1f);

    /// <summary>A picture drawn behind everything the camera sees, cut to cover its viewport (a webcam's picture
    /// for augmented reality); it replaces the sky. Null for none.</summary>
    public Texture2D? backgroundPicture { get; set; }

    /// <summary>The part of the target it draws to, normalised: (0, 0, 1, 1) is all of it.</summary>
    public Rect rect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Draw order: cameras with a lower depth draw first.</summary>
    public float depth
    {
        get => depthValue;
        set
        {
            if (depthValue == value) return;
            depthValue = value;
            if (registered) RenderRegistry.Of(World.Current).CameraOrderChanged();
        }
    }

    /// <summary>Layers this camera draws (bit n for layer n); everything by default.</summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>Draws into this picture instead of the screen.</summary>
    public RenderTexture? targetTexture { get; set; }

    /// <summary>The first enabled camera tagged "MainCamera" (lowest depth first), or null.</summary>
    public static Camera? main => RenderRegistry.Of(World.Current).MainCamera;

    /// <summary>The enabled cameras, lowest depth first (a new array; the backend reads <see cref="RenderRegistry.Cameras"/>).</summary>
    public static Camera[] allCameras
    {
        get
        {
            var cams = RenderRegistry.Of(World.Current).Cameras;
            var result = new Camera[cams.Count];
            for (int i = 0; i < result.Length; i++) result[i] = cams[i];
            return result;
        }
    }

    public static int allCamerasCount => RenderRegistry.Of(World.Current).Cameras.Count;

    /// <summary>True when this camera draws objects of <paramref name="layer"/>.</summary>
    public bool Sees(int layer) => new LayerMask(cullingMask).Contains(layer);

    // ---- sizes ----

    /// <summary>Size of what the camera draws into: the target picture, else the screen.</summary>
    public Vector2 targetSize => targetTexture is { } t
        ? new Vector2(t.width, t.height)
        : new Vector2(World.Current.Services.ScreenWidth, World.Current.Services.ScreenHeight);

    /// <summary>The drawn area in pixels of the target, the normalised rect clipped to it.</summary>
    public Rect pixelRect
    {
        get
        {
            Vector2 size = targetSize;
            Rect r = rect;
            float x0 = Mathf.Clamp01(r.xMin), y0 = Mathf.Clamp01(r.yMin);
            float x1 = Mathf.Clamp01(r.xMax), y1 = Mathf.Clamp01(r.yMax);
            return Rect.MinMaxRect(x0 * size.X, y0 * size.Y, MathF.Max(x0, x1) * size.X, MathF.Max(y0, y1) * size.Y);
        }
    }

    public int pixelWidth => (int)MathF.Round(pixelRect.width);
    public int pixelHeight => (int)MathF.Round(pixelRect.height);

    /// <summary>Width over height of the drawn area (1 when it is empty).</summary>
    public float aspect
    {
        get
        {
            Rect p = pixelRect;
            return p.width > 0f && p.height > 0f ? p.width / p.height : 1f;
        }
    }

    // ---- matrices ----

    public Matrix4x4 worldToCameraMatrix => CameraProjection.View(transform.position, transform.rotation);

    public Matrix4x4 cameraToWorldMatrix => CameraProjection.ViewToWorld(transform.position, transform.rotation);

    public Matrix4x4 projectionMatrix => orthographic
        ? CameraProjection.Orthographic(orthographicSize, aspect, nearClipPlane, farClipPlane)
        : CameraProjection.Perspective(fieldOfView, aspect, nearClipPlane, farClipPlane);

    // ---- conversions ----

    /// <summary>x, y in 0..1 over the viewport; z the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToViewportPoint(Vector3 position)
    {
        Vector3 view = Vector3.Transform(position, worldToCameraMatrix);
        Vector4 clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        float w = MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, -view.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 position) => ViewportToScreenPoint(WorldToViewportPoint(position));

    /// <summary>The world point at viewport (x, y), <paramref name="position"/>.Z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 position)
    {
        float ndcX = position.X * 2f - 1f, ndcY = position.Y * 2f - 1f, d = position.Z;
        Vector2 half = orthographic
            ? new Vector2(orthographicSize * aspect, orthographicSize)
            : new Vector2(MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f) * aspect, MathF.Tan(fieldOfView * Mathf.Deg2Rad * 0.5f)) * d;
        var view = new Vector3(ndcX * half.X, ndcY * half.Y, -d);
        return Vector3.Transform(view, cameraToWorldMatrix);
    }

    public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

    public Vector3 ScreenToViewportPoint(Vector3 position)
    {
        Rect p = pixelRect;
        return new Vector3(
            p.width > 0f ? (position.X - p.x) / p.width : 0f,
            p.height > 0f ? (position.Y - p.y) / p.height : 0f,
            position.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 position)
    {
        Rect p = pixelRect;
        return new Vector3(p.x + position.X * p.width, p.y + position.Y * p.height, position.Z);
    }

    /// <summary>The ray through a viewport point, starting on the near plane.</summary>
    public Ray ViewportPointToRay(Vector3 position)
    {
        Vector3 origin = ViewportToWorldPoint(new Vector3(position.X, position.Y, nearClipPlane));
        if (orthographic) return new Ray(origin, transform.forward);
        Vector3 farther = ViewportToWorldPoint(new Vector3(position.X, position.Y, nearClipPlane + 1f));
        return new Ray(origin, farther - origin);
    }

    /// <summary>The ray through a screen point (pixels, origin bottom left), starting on the near plane.</summary>
    public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

    public Ray ScreenPointToRay(Vector2 position) => ScreenPointToRay(new Vector3(position, 0f));

    protected override void OnEnable() => RenderRegistry.Of(World.Current).AddCamera(this);

    protected override void OnDisable() => RenderRegistry.Of(World.Current).RemoveCamera(this);

    internal override void AfterClone()
    {
        base.AfterClone();
        registered = false;
    }
}

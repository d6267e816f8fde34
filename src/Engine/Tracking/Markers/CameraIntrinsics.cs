namespace Engine;

/// <summary>
/// A pinhole camera's inner measures in pixels: focal lengths and principal point for pictures of
/// <see cref="Width"/> × <see cref="Height"/>. Lens distortion is left out: webcams at arm's length show little.
/// </summary>
public readonly record struct CameraIntrinsics(int Width, int Height, double Fx, double Fy, double Cx, double Cy)
{
    /// <summary>A typical laptop webcam: about 73 degrees across the diagonal, 40 from top to bottom at 16:9.</summary>
    public const float DefaultVerticalFieldOfView = 40f;

    /// <summary>A square-pixel camera centred on its picture that sees <paramref name="verticalFovDegrees"/> from top to bottom.</summary>
    public static CameraIntrinsics FromFieldOfView(int width, int height, float verticalFovDegrees = DefaultVerticalFieldOfView)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "The picture needs a size.");
        if (verticalFovDegrees is <= 1f or >= 179f) throw new ArgumentOutOfRangeException(nameof(verticalFovDegrees), "The field of view must lie between 1 and 179 degrees.");
        double f = height / 2.0 / Math.Tan(verticalFovDegrees * Math.PI / 360.0);
        return new CameraIntrinsics(width, height, f, f, width / 2.0, height / 2.0);
    }

    /// <summary>What the camera sees from top to bottom, in degrees: the scene camera's field of view.</summary>
    public float VerticalFieldOfView => (float)(2.0 * Math.Atan(Height / 2.0 / Fy) * 180.0 / Math.PI);

    /// <summary>The same camera for pictures of another size (a calibration kept for 1280x720 used at 640x360).</summary>
    public CameraIntrinsics ScaledTo(int width, int height)
    {
        if (width == Width && height == Height) return this;
        double sx = (double)width / Width, sy = (double)height / Height;
        return new CameraIntrinsics(width, height, Fx * sx, Fy * sy, Cx * sx, Cy * sy);
    }
}

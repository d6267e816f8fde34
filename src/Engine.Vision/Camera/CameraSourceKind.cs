namespace Engine.Vision;

/// <summary>Where a feed's pictures come from.</summary>
internal enum CameraSourceKind
{
    Device,
    File,
}

namespace Engine;

/// <summary>Reads the last rendered frame of the screen into a picture (for photos and recordings).</summary>
public interface IScreenCapture
{
    /// <summary>A new picture of the screen's size holding the last frame drawn.</summary>
    Texture2D Capture();

    /// <summary>Copies the last frame into <paramref name="target"/>, resizing its pixels when the screen size changed.
    /// Allocates nothing while the size stays the same.</summary>
    void CaptureInto(Texture2D target);

    /// <summary>Copies the last frame as the cameras drew it, without the interface, into <paramref name="target"/>.
    /// Where nothing draws an interface this is the same as <see cref="CaptureInto"/>.</summary>
    void CaptureSceneInto(Texture2D target) => CaptureInto(target);

    /// <summary>While true, the renderer keeps a copy of each frame's scene before the interface goes on top,
    /// so <see cref="CaptureSceneInto"/> costs no second drawing (a recording asks for it).</summary>
    bool KeepScene { get => false; set { } }
}

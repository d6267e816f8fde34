namespace Engine;

/// <summary>
/// A named icon drawn at any size, as large as fits the rectangle and tinted with <see cref="Graphic.color"/>:
/// one the app registered with <see cref="IconPainters"/> (pictures such as flags keep their colours) or one of
/// the backend's built-in line icons ("menu", "camera", "speaker-muted"...). An unknown name draws nothing.
/// </summary>
public sealed class IconImage : Graphic
{
    /// <summary>The icon's name.</summary>
    public string icon { get; set; } = "";
}

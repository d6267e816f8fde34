namespace Engine.Raylib.Ui.Icons;

/// <summary>The built-in line icons, drawn by our own code (see <see cref="IconNames"/> for string names); the app adds its own through <see cref="IconPainters"/>.</summary>
public enum Icon
{
    Menu,
    Tools,
    Camera,
    Record,
    Rotate,
    Reset,
    Settings,
    Back,
    Close,
    Play,
    Pause,
    Speaker,
    SpeakerMuted,
    Info,
    Check,
    ArrowLeft,
    ArrowRight,
}

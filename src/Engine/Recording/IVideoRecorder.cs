namespace Engine;

/// <summary>Makes MP4 recordings of rendered frames and mixed sound (ffmpeg on the desktop, a stand-in headless).</summary>
public interface IVideoRecorder
{
    /// <summary>Null when recordings can be made; otherwise why not, worded for a person.</summary>
    string? UnavailableReason { get; }

    /// <summary>Starts a recording that writes a new file in <paramref name="folder"/>; throws when it cannot start.</summary>
    IRecording Start(RecordingFormat format, string folder);
}

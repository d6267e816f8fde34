namespace Engine;

/// <summary>
/// A recorder without an encoder, for tests and scripted runs: it counts what it is fed and, when finished, writes
/// a small stand-in file (a text summary, not a playable video) in the folder it was given. Set
/// <see cref="UnavailableReason"/> to act as a machine that cannot record.
/// </summary>
public sealed class HeadlessVideoRecorder : IVideoRecorder
{
    public string? UnavailableReason { get; set; }

    /// <summary>The recording started last, for tests.</summary>
    public HeadlessRecording? Last { get; private set; }

    public IRecording Start(RecordingFormat format, string folder)
    {
        if (UnavailableReason is { } why) throw new InvalidOperationException(why);
        Directory.CreateDirectory(folder);
        return Last = new HeadlessRecording(format, Path.Combine(folder, $"Recording_{Guid.NewGuid():N}.mp4"));
    }
}

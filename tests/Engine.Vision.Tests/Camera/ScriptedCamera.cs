namespace Engine.Vision.Tests;

/// <summary>
/// A webcam that sends <see cref="Frames"/> pictures of one size and colour, one each time it is read, then stops
/// with an error as if unplugged (or goes on for ever when <see cref="Frames"/> is negative).
/// </summary>
internal sealed class ScriptedCamera(int width, int height, int frames, byte value = 0, string name = "Scripted webcam") : ICameraDevice, ICameraFeed
{
    private long sent;

    public int Frames { get; } = frames;

    public IReadOnlyList<string> Devices => [name];

    public ICameraFeed? Open(string? deviceName, int requestedWidth, int requestedHeight, int requestedFps) => this;

    public string DeviceName => name;
    public int Width => width;
    public int Height => height;
    public bool IsRunning => Error is null;
    public string? Error => Frames >= 0 && Interlocked.Read(ref sent) >= Frames ? "The webcam stopped sending pictures. Was it unplugged?" : null;

    public bool TryReadFrame(byte[] rgba, ref long lastFrame)
    {
        if (Error is not null || rgba.Length < width * height * 4) return false;
        Array.Fill(rgba, value, 0, width * height * 4);
        lastFrame = Interlocked.Increment(ref sent);
        return true;
    }

    public void Dispose() { }
}

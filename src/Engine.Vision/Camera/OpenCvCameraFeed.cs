using System.Diagnostics;
using OpenCvSharp;

namespace Engine.Vision;

/// <summary>
/// An open webcam (or a looping video file standing in for one), read by OpenCV on a thread of its own. Each
/// picture is turned into RGBA (grey, BGR and BGRA pictures, 8 or 16 bits, all arrive as RGBA) and put in a
/// <see cref="PictureRing"/>. The camera is asked for the requested size and gives what it has nearest; a camera
/// that stops sending pictures (unplugged) or a file that cannot be read sets <see cref="Error"/> and stops.
/// </summary>
public sealed class OpenCvCameraFeed : ITimedCameraFeed
{
    /// <summary>Pictures smaller than this cannot show a card well enough to find it.</summary>
    public const int MinSide = 32;

    // A device that delivers nothing for this long has gone away.
    private static readonly TimeSpan SilenceLimit = TimeSpan.FromSeconds(2);

    private readonly CameraSourceKind kind;
    private readonly VideoCapture capture;
    private readonly Thread thread;
    private volatile bool stopping;
    private volatile bool running;
    private volatile string? error;
    private volatile PictureRing? ring;

    private OpenCvCameraFeed(CameraSourceKind kind, VideoCapture capture, string name, double fps)
    {
        this.kind = kind;
        this.capture = capture;
        DeviceName = name;
        FramesPerSecond = fps > 1 && fps < 240 ? fps : 30;
        thread = new Thread(Run) { IsBackground = true, Name = "Camera " + name };
    }

    /// <summary>Opens the source; null when OpenCV cannot open it at all.</summary>
    internal static OpenCvCameraFeed? Start(CameraSourceKind kind, string path, string name, int index, int width, int height, int fps)
    {
        var capture = kind == CameraSourceKind.File ? new VideoCapture(path) : new VideoCapture(index, VideoCaptureAPIs.V4L2);
        if (!capture.IsOpened())
        {
            capture.Dispose();
            return null;
        }
        if (kind == CameraSourceKind.Device)
        {
            // The driver picks the size it has nearest to the one asked for; MJPG gives 720p at full rate on most webcams.
            capture.Set(VideoCaptureProperties.FourCC, VideoWriter.FourCC('M', 'J', 'P', 'G'));
            capture.Set(VideoCaptureProperties.FrameWidth, width);
            capture.Set(VideoCaptureProperties.FrameHeight, height);
            capture.Set(VideoCaptureProperties.Fps, fps);
            capture.Set(VideoCaptureProperties.BufferSize, 1);
        }
        var feed = new OpenCvCameraFeed(kind, capture, name, capture.Get(VideoCaptureProperties.Fps));
        feed.thread.Start();
        return feed;
    }

    public string DeviceName { get; }

    /// <summary>The rate pictures come at (a file plays at its own rate, like a camera would).</summary>
    public double FramesPerSecond { get; }

    public int Width => ring?.Width ?? 0;
    public int Height => ring?.Height ?? 0;

    public bool IsRunning => running && error is null;

    public string? Error => error;

    /// <summary>When set, a file plays as fast as it decodes instead of at its rate (benchmarks).</summary>
    public bool Unpaced { get; set; }

    public bool TryReadFrame(byte[] rgba, ref long lastFrame) => ring is { } r && r.TryRead(rgba, ref lastFrame);

    public bool TryReadFrame(byte[] rgba, ref long lastFrame, out long arrivedAt)
    {
        arrivedAt = 0;
        return ring is { } r && r.TryRead(rgba, ref lastFrame, out arrivedAt);
    }

    public void Dispose()
    {
        stopping = true;
        if (thread.IsAlive && Thread.CurrentThread != thread) thread.Join(TimeSpan.FromSeconds(2));
        capture.Dispose();
    }

    private void Run()
    {
        using var picture = new Mat();
        using var rgba = new Mat();
        using var eight = new Mat();
        long number = 0;
        var clock = Stopwatch.StartNew();
        var lastPicture = clock.Elapsed;
        int emptyFileReads = 0;
        try
        {
            while (!stopping)
            {
                if (!capture.Read(picture) || picture.Empty())
                {
                    if (kind == CameraSourceKind.File)
                    {
                        // The end of the file: start again, like a camera that keeps looking.
                        if (++emptyFileReads > 3) { Fail("The video file has no pictures that can be read."); return; }
                        capture.Set(VideoCaptureProperties.PosFrames, 0);
                        continue;
                    }
                    if (clock.Elapsed - lastPicture > SilenceLimit) { Fail("The webcam stopped sending pictures. Was it unplugged?"); return; }
                    Thread.Sleep(10);
                    continue;
                }
                emptyFileReads = 0;
                lastPicture = clock.Elapsed;
                long arrivedAt = Stopwatch.GetTimestamp();
                if (picture.Width < MinSide || picture.Height < MinSide)
                {
                    Fail($"The webcam sends pictures of {picture.Width}x{picture.Height}, too small to find cards in.");
                    return;
                }
                if (!ToRgba(picture, eight, rgba)) { Fail($"The webcam sends pictures in a format Marlune cannot read ({picture.Type()})."); return; }
                var r = ring;
                if (r is null || r.Width != rgba.Width || r.Height != rgba.Height) ring = r = new PictureRing(rgba.Width, rgba.Height);
                var buffer = r.BeginWrite(out int slot);
                System.Runtime.InteropServices.Marshal.Copy(rgba.Data, buffer, 0, buffer.Length);
                r.EndWrite(slot, number++, arrivedAt);
                running = true;
                if (kind == CameraSourceKind.File && !Unpaced) Pace(clock, number);
            }
        }
        catch (Exception e)
        {
            Fail("The webcam could not be read: " + e.Message);
        }
        finally
        {
            running = false;
        }
    }

    private void Pace(Stopwatch clock, long played)
    {
        var due = TimeSpan.FromSeconds(played / FramesPerSecond);
        var wait = due - clock.Elapsed;
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
    }

    /// <summary>Any 1, 3 or 4 channel picture of 8 or 16 bits as continuous 8-bit RGBA; false for anything else.</summary>
    private static bool ToRgba(Mat picture, Mat eight, Mat rgba)
    {
        var source = picture;
        if (picture.Depth() == MatType.CV_16U)
        {
            picture.ConvertTo(eight, MatType.MakeType(MatType.CV_8U, picture.Channels()), 1.0 / 256);
            source = eight;
        }
        else if (picture.Depth() != MatType.CV_8U) return false;
        switch (source.Channels())
        {
            case 1: Cv2.CvtColor(source, rgba, ColorConversionCodes.GRAY2RGBA); break;
            case 3: Cv2.CvtColor(source, rgba, ColorConversionCodes.BGR2RGBA); break;
            case 4: Cv2.CvtColor(source, rgba, ColorConversionCodes.BGRA2RGBA); break;
            default: return false;
        }
        return rgba.IsContinuous();
    }

    private void Fail(string why)
    {
        error = why;
        running = false;
    }
}

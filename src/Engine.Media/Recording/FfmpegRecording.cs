using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Engine.Media;

/// <summary>
/// One recording: pictures go through a short queue to a writer thread that feeds ffmpeg's H.264 encoder at a
/// constant frame rate (a frame that arrives late stands in for the slots it missed; when the queue is full the
/// newest waiting frame gives way to the arriving one, so nothing waits and the encoder always gets the freshest
/// picture), and the sound goes to a raw file beside it. Finishing joins the two
/// into one fast-start MP4 and only then gives it its name: until then every file is hidden, and a failure or an
/// abandoned recording leaves nothing behind.
/// </summary>
internal sealed class FfmpegRecording : IRecording
{
    private const int QueueFrames = 3;
    private static readonly TimeSpan EncoderWait = TimeSpan.FromMinutes(2);

    private readonly string ffmpeg;
    private readonly RecordingFormat format;
    private readonly string finalPath, videoPath, soundPath, joinedPath;
    private readonly FileStream sound;
    private readonly FrameQueue queue = new(QueueFrames);
    private readonly ConcurrentBag<byte[]> spare = new();
    private readonly MainThreadDispatcher dispatcher;
    private ChildProcess? encoder;
    private Thread? writer;
    private int width, height, buffers;
    private long lastSlot = -1, endSlot, soundFrames;
    private volatile string? failure;
    private int state; // 0 recording, 1 finishing, 2 over

    public FfmpegRecording(string ffmpeg, RecordingFormat format, string folder)
    {
        this.ffmpeg = ffmpeg;
        this.format = format;
        dispatcher = MainThreadDispatcher.Current;
        Directory.CreateDirectory(folder);
        string stem = $"Recording_{DateTime.Now:yyyyMMdd_HHmmss}_{Guid.NewGuid().ToString("N")[..6]}";
        finalPath = Path.Combine(folder, stem + ".mp4");
        videoPath = Path.Combine(folder, "." + stem + ".video.mp4");
        soundPath = Path.Combine(folder, "." + stem + ".sound.f32");
        joinedPath = Path.Combine(folder, "." + stem + ".part.mp4");
        sound = new FileStream(soundPath, FileMode.CreateNew, FileAccess.Write, FileShare.Read, 1 << 16);
    }

    public string? Failure => failure;

    /// <summary>Frames left out: one that had no slot of its own, or a waiting one that gave way to a newer one.</summary>
    public int FramesDropped { get; private set; }

    /// <summary>Of those, waiting frames that gave way to a newer one because the encoder fell behind.</summary>
    public int FramesGivenWay { get; private set; }

    /// <summary>Slots filled by repeating the frame before (the app drew slower than the frame rate).</summary>
    public int FramesRepeated { get; private set; }

    /// <summary>Frames handed to the encoder, repeats included.</summary>
    public int FramesEncoded { get; private set; }

    public bool CommitFrame(ReadOnlySpan<byte> rgba, int w, int h, long timestampNanos)
    {
        if (Volatile.Read(ref state) != 0 || failure is not null) return true;
        if (width == 0)
        {
            if (w <= 0 || h <= 0 || rgba.Length < w * h * 4) return true;
            (width, height) = (w, h);
            if (!StartEncoder()) return true;
        }
        else if (w != width || h != height) return false;

        long slot = (long)Math.Round(timestampNanos * (double)format.FrameRate / 1e9);
        if (slot <= lastSlot) { FramesDropped++; return true; }
        var pixels = Buffer();
        if (pixels is null) { FramesDropped++; return true; }
        rgba[..pixels.Length].CopyTo(pixels);
        if (queue.Add(slot, pixels) is { } displaced)
        {
            spare.Add(displaced);
            FramesDropped++;
            FramesGivenWay++;
        }
        lastSlot = slot;
        return true;
    }

    public void CommitSamples(ReadOnlySpan<float> interleaved, long timestampNanos)
    {
        if (Volatile.Read(ref state) != 0 || failure is not null) return;
        try
        {
            // Sound that starts later than the last ended is preceded by silence, so it stays at its time.
            long due = (long)(timestampNanos * (double)format.SampleRate / 1e9);
            if (due > soundFrames)
            {
                sound.Write(new byte[(due - soundFrames) * format.Channels * sizeof(float)]);
                soundFrames = due;
            }
            sound.Write(MemoryMarshal.AsBytes(interleaved));
            soundFrames += interleaved.Length / format.Channels;
        }
        catch (IOException e)
        {
            Fail("the sound could not be written: " + e.Message);
        }
    }

    public void FinishWriting(Action<string?> onFinished)
    {
        if (Interlocked.CompareExchange(ref state, 1, 0) != 0)
        {
            dispatcher.Post(() => onFinished(null));
            return;
        }
        // The pictures last as long as the sound, which followed the clock to the end.
        endSlot = Math.Max(lastSlot + 1, (long)Math.Round(soundFrames * (double)format.FrameRate / format.SampleRate));
        queue.Complete();
        Task.Run(() =>
        {
            string? result = null;
            try { result = Complete(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                Fail(e.Message);
            }
            finally
            {
                Cleanup(keepFinal: result is not null);
                Volatile.Write(ref state, 2);
            }
            if (result is null) Debug.LogError($"The recording could not be finished: {failure ?? "no pictures were recorded"}");
            dispatcher.Post(() => onFinished(result));
        });
    }

    private string? Complete()
    {
        writer?.Join();
        sound.Dispose();
        if (encoder is null || failure is not null) return null;
        try { encoder.Input.Dispose(); }
        catch (IOException) { }
        if (!encoder.WaitForExit(EncoderWait) || encoder.ExitCode != 0)
            return Fail("the encoder failed: " + encoder.LastErrorLine);
        if (FramesEncoded == 0) return Fail("no pictures were recorded");

        using var join = ChildProcess.Start(ffmpeg, RecordArguments.Join(format, videoPath, soundPath, joinedPath));
        if (!join.WaitForExit(EncoderWait) || join.ExitCode != 0 || !File.Exists(joinedPath))
            return Fail("joining pictures and sound failed: " + join.LastErrorLine);
        File.Move(joinedPath, finalPath, overwrite: false);
        return finalPath;
    }

    private bool StartEncoder()
    {
        try
        {
            encoder = ChildProcess.Start(ffmpeg, RecordArguments.Video(format, width, height, videoPath), keepInput: true);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            Fail("ffmpeg could not be started: " + e.Message);
            return false;
        }
        writer = new Thread(Write) { IsBackground = true, Name = "Recording writer" };
        writer.Start();
        return true;
    }

    private byte[]? Buffer()
    {
        if (spare.TryTake(out var b)) return b;
        // The queue, the frame being written, the one kept for repeats and the one arriving.
        if (buffers >= QueueFrames + 3) return null;
        buffers++;
        return new byte[width * height * 4];
    }

    private void Write()
    {
        byte[]? previous = null;
        long next = 0;
        try
        {
            while (queue.TryTake(out long slot, out var pixels))
            {
                if (failure is not null) { spare.Add(pixels); continue; }
                // The first picture also stands for the moment before it; later gaps repeat the picture before.
                for (; next < slot; next++) { Send(previous ?? pixels); FramesRepeated++; }
                Send(pixels);
                next++;
                if (previous is not null) spare.Add(previous);
                previous = pixels;
            }
            for (; previous is not null && next < endSlot && failure is null; next++) { Send(previous); FramesRepeated++; }
        }
        catch (IOException e)
        {
            // The encoder closed its input: it stopped (a full disk, a crash). What it said is the reason.
            Fail("the encoder stopped: " + (encoder?.LastErrorLine is { Length: > 0 } said ? said : e.Message));
            while (queue.TryTake(out _, out var pixels)) spare.Add(pixels);
        }
    }

    private void Send(byte[] pixels)
    {
        encoder!.Input.Write(pixels);
        FramesEncoded++;
    }

    private string? Fail(string why)
    {
        failure ??= why;
        return null;
    }

    private void Cleanup(bool keepFinal)
    {
        encoder?.Dispose();
        sound.Dispose();
        foreach (var path in keepFinal ? [videoPath, soundPath, joinedPath] : new[] { videoPath, soundPath, joinedPath, finalPath })
        {
            try { if (File.Exists(path)) File.Delete(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Debug.LogWarning($"Could not remove {path}: {e.Message}"); }
        }
    }

    public void Dispose()
    {
        // A finishing recording cleans up after itself.
        if (Interlocked.CompareExchange(ref state, 2, 0) != 0) return;
        queue.Complete();
        encoder?.Kill();
        writer?.Join(TimeSpan.FromSeconds(5));
        Cleanup(keepFinal: false);
    }
}

using System.Diagnostics;
using Engine.Testing;
using System.Globalization;
using System.Text.Json;

namespace Engine.Media.Tests;

/// <summary>Recordings made through ffmpeg in real time, measured with ffprobe and ffmpeg's own decoder.</summary>
public sealed class RecordingTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marlune-rec-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly FfmpegTools tools = FfmpegTools.Locate();

    private readonly Xunit.Abstractions.ITestOutputHelper output;

    public RecordingTests(Xunit.Abstractions.ITestOutputHelper output)
    {
        this.output = output;
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_recording_lasts_its_wall_time_with_one_720p_30fps_picture_and_one_sound_and_the_beep_on_its_frame()
    {
        string path;
        double wall, flashedAt, takenAt;
        int dropped;
        using (var bed = new RecordingBed(folder))
        {
            bed.Run(1.6);
            flashedAt = bed.Flash();
            bed.Run(1.4);
            takenAt = bed.WhiteTakenAt!.Value;
            path = bed.Finish(out wall)!;
            Assert.NotNull(path);
            dropped = bed.GivenWayAfterFlash!.Value;
        }

        Assert.Equal([Path.GetFileName(path)], Directory.GetFiles(folder).Select(Path.GetFileName));
        using var probe = JsonDocument.Parse(Run(tools.FfprobePath!, "-v", "error", "-show_streams", "-show_format", "-of", "json", path));
        var streams = probe.RootElement.GetProperty("streams").EnumerateArray().ToList();
        var video = Assert.Single(streams, s => s.GetProperty("codec_type").GetString() == "video");
        var audio = Assert.Single(streams, s => s.GetProperty("codec_type").GetString() == "audio");
        Assert.Equal(2, streams.Count);
        Assert.Equal("h264", video.GetProperty("codec_name").GetString());
        Assert.Equal(1280, video.GetProperty("width").GetInt32());
        Assert.Equal(720, video.GetProperty("height").GetInt32());
        Assert.Equal("30/1", video.GetProperty("r_frame_rate").GetString());
        Assert.Equal("aac", audio.GetProperty("codec_name").GetString());
        Assert.Equal("48000", audio.GetProperty("sample_rate").GetString());
        double duration = double.Parse(probe.RootElement.GetProperty("format").GetProperty("duration").GetString()!, CultureInfo.InvariantCulture);
        Assert.InRange(duration, wall * 0.95, wall * 1.05);

        double heard = FirstLoudSample(path), seen = FirstWhiteFrame(path);
        output.WriteLine(FormattableString.Invariant($"wall {wall:0.000} s, file {duration:0.000} s; flash at {flashedAt:0.000} s, white taken at {takenAt:0.000} s, seen {seen:0.000} s, heard {heard:0.000} s; {dropped} pictures gave way after the flash"));
        Assert.InRange(heard, flashedAt - 0.1, takenAt + 0.1);
        // When the encoder falls behind (a loaded machine), waiting pictures give way to newer ones: the flash then
        // shows with a later picture, never with an earlier one.
        Assert.InRange(seen, takenAt - 0.1, takenAt + (dropped == 0 ? 0.1 : 1.0));
        if (dropped == 0) Assert.InRange(heard - seen, -0.1, 0.1);
    }

    [Fact]
    public void A_recording_that_is_abandoned_leaves_no_file()
    {
        using (var bed = new RecordingBed(folder)) bed.Run(0.5);
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_full_disk_stops_the_recording_with_a_reason_and_leaves_no_file()
    {
        using var disk = SmallDisk.TryMount("256k");
        if (disk is null) return; // mounting is not allowed here: the gallery tests cover a refusing disk.
        using var bed = new RecordingBed(disk.Path);
        bed.Run(0.5);
        bed.Flash();
        Assert.True(SpinUntil(() => { bed.Run(0.1); return bed.Recording.Failure is not null; }, 20));
        Assert.Null(bed.Finish(out _));
        Assert.Empty(Directory.GetFiles(disk.Path));
    }

    [Fact]
    public void Without_ffmpeg_the_recorder_says_recordings_need_it()
    {
        var recorder = FfmpegVideoRecorder.TryCreate("/opt/nowhere/ffmpeg");
        Assert.Equal("Recordings need ffmpeg, which was not found at /opt/nowhere/ffmpeg.", recorder.UnavailableReason);
        Assert.Throws<InvalidOperationException>(() => recorder.Start(RecordingBed.Format, folder));
    }

    private static bool SpinUntil(Func<bool> done, double seconds)
    {
        var w = Stopwatch.StartNew();
        while (w.Elapsed.TotalSeconds < seconds)
            if (done()) return true;
        return false;
    }

    private double FirstLoudSample(string path)
    {
        var pcm = RunBytes(tools.FfmpegPath!, "-v", "error", "-i", path, "-map", "0:a", "-ac", "1", "-ar", "48000", "-f", "f32le", "-");
        for (int i = 0; i + 4 <= pcm.Length; i += 4)
            if (Math.Abs(BitConverter.ToSingle(pcm, i)) > 0.2f) return i / 4 / 48000.0;
        throw new Xunit.Sdk.XunitException("the beep is not in the recording");
    }

    private double FirstWhiteFrame(string path)
    {
        var grey = RunBytes(tools.FfmpegPath!, "-v", "error", "-i", path, "-map", "0:v", "-vf", "scale=16:9,format=gray", "-f", "rawvideo", "-");
        for (int f = 0; (f + 1) * 144 <= grey.Length; f++)
            if (grey.AsSpan(f * 144, 144).ToArray().Average(b => b) > 128) return f / 30.0;
        throw new Xunit.Sdk.XunitException("the white picture is not in the recording");
    }

    private static string Run(string program, params string[] args) => System.Text.Encoding.UTF8.GetString(RunBytes(program, args));

    private static byte[] RunBytes(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var error = p.StandardError.ReadToEndAsync();
        using var output = new MemoryStream();
        p.StandardOutput.BaseStream.CopyTo(output);
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, error.Result);
        return output.ToArray();
    }
}

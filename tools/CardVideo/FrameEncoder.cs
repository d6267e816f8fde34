using System.Diagnostics;
using OpenCvSharp;

namespace CardVideo;

/// <summary>BGR frames into an ffmpeg process that writes them as H.264; disposing finishes the file.</summary>
public sealed class FrameEncoder : IDisposable
{
    private readonly Process ffmpeg;
    private readonly Task<string> stderr;
    private readonly byte[] row = new byte[VideoPlan.Width * VideoPlan.Height * 3];

    internal FrameEncoder(Process ffmpeg)
    {
        this.ffmpeg = ffmpeg;
        stderr = ffmpeg.StandardError.ReadToEndAsync();
    }

    public void Write(Mat bgr)
    {
        System.Runtime.InteropServices.Marshal.Copy(bgr.Data, row, 0, row.Length);
        ffmpeg.StandardInput.BaseStream.Write(row);
    }

    public void Dispose()
    {
        ffmpeg.StandardInput.Close();
        ffmpeg.WaitForExit();
        int code = ffmpeg.ExitCode;
        ffmpeg.Dispose();
        if (code != 0) throw new IOException("ffmpeg could not write the video: " + stderr.Result.Trim());
    }
}

namespace Engine.Raylib.Audio;

using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

/// <summary>
/// Tells whether the open sound device takes samples faster than real time. A null device (ALSA's "null"
/// plugin, as on servers and in CI) accepts every buffer at once, so raylib's mixer thread would mix and
/// resample without pause and keep a core busy; such a device is better left closed and the sound kept silent.
/// </summary>
internal static unsafe class DevicePace
{
    // No real device runs above this rate; its first buffers may be filled ahead by this much.
    private const double HighestRate = 192_000;
    private const double PrefillSeconds = 0.25;

    private static long _mixed;

    /// <summary>Counts what the mixer hands the device for up to <paramref name="window"/> and answers as soon as that outruns the clock.</summary>
    public static bool OutrunsRealTime(TimeSpan window)
    {
        Interlocked.Exchange(ref _mixed, 0);
        AttachAudioMixedProcessor(&Count);
        try
        {
            var watch = Stopwatch.StartNew();
            while (true)
            {
                var ahead = Interlocked.Read(ref _mixed) > HighestRate * (watch.Elapsed.TotalSeconds + PrefillSeconds);
                if (ahead) return true;
                if (watch.Elapsed >= window) return false;
                Thread.Sleep(1);
            }
        }
        finally
        {
            DetachAudioMixedProcessor(&Count);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Count(void* buffer, uint frames) => Interlocked.Add(ref _mixed, frames);
}

namespace Engine.Raylib.Platform;

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

/// <summary>
/// Sends what the native libraries print into the engine's log instead of straight to the terminal: raylib's
/// warnings and errors as such and its chatter as debug lines, and the ALSA library's messages (a screenful
/// whenever no sound card answers) as debug lines. While <see cref="Quiet"/> runs, raylib's lines are debug
/// lines too, for steps whose failure the caller reports in its own words.
/// </summary>
public static unsafe class NativeLog
{
    private static readonly object gate = new();
    private static bool installed;
    private static int quietDepth;

    /// <summary>Installs both routes once per process; safe to call again.</summary>
    public static void Install()
    {
        lock (gate)
        {
            if (installed) return;
            installed = true;
        }
        SetTraceLogCallback(&OnRaylibLine);
        if (OperatingSystem.IsLinux()) RouteAlsa();
    }

    /// <summary>Runs <paramref name="step"/> with raylib's lines demoted to debug lines.</summary>
    public static void Quiet(Action step)
    {
        Interlocked.Increment(ref quietDepth);
        try { step(); }
        finally { Interlocked.Decrement(ref quietDepth); }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLine(int level, sbyte* format, sbyte* args)
    {
        string text = Logging.GetLogMessage((nint)format, (nint)args);
        if (Volatile.Read(ref quietDepth) > 0) { Debug.LogDebug("raylib: " + text); return; }
        switch ((TraceLogLevel)level)
        {
            case >= TraceLogLevel.Error: Debug.LogError("raylib: " + text); break;
            case TraceLogLevel.Warning: Debug.LogWarning("raylib: " + text); break;
            default: Debug.LogDebug("raylib: " + text); break;
        }
    }

    // The sound mixer opens the same libasound later; an error handler set now is the one it reports through.
    private static void RouteAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&OnAlsaLine);
    }

    // ALSA's handler takes the format's values as variadic arguments, which cannot be read here: the format
    // and where it came from say enough for a debug line.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnAlsaLine(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        Debug.LogDebug($"ALSA lib {Text(file)}:{line}:({Text(function)}) {Text(format)}");
    }

    private static string Text(sbyte* text) => text is null ? "" : new string(text);
}

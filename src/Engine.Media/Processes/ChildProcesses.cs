namespace Engine.Media;

/// <summary>
/// Every helper process (ffmpeg, ffprobe, espeak-ng) this app has running, so that none outlives the app: they are killed when
/// the process exits normally or is asked to stop. (Should the app die hard, the programs find their
/// output pipe closed on their next write and stop by themselves.)
/// </summary>
internal static class ChildProcesses
{
    private static readonly HashSet<ChildProcess> live = new();
    private static readonly object gate = new();
    private static bool shuttingDown;

    static ChildProcesses()
    {
        AppDomain.CurrentDomain.ProcessExit += (_, _) => ShutDown();
    }

    /// <summary>True once the app is exiting: no new process may start.</summary>
    public static bool ShuttingDown
    {
        get { lock (gate) return shuttingDown; }
    }

    /// <summary>How many are running (tests).</summary>
    public static int Count
    {
        get { lock (gate) return live.Count; }
    }

    /// <summary>Lists a started process; false when the app began exiting meanwhile (the caller ends it).</summary>
    public static bool Add(ChildProcess process)
    {
        lock (gate)
        {
            if (shuttingDown) return false;
            live.Add(process);
            return true;
        }
    }

    public static void Remove(ChildProcess process)
    {
        lock (gate) live.Remove(process);
    }

    /// <summary>The app is exiting: refuse new processes, then end the running ones.</summary>
    public static void ShutDown()
    {
        lock (gate) shuttingDown = true;
        KillAll();
    }

    public static void KillAll()
    {
        ChildProcess[] all;
        lock (gate) all = live.ToArray();
        foreach (var p in all) p.Dispose();
    }
}

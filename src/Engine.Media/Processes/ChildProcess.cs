using System.Diagnostics;

namespace Engine.Media;

/// <summary>
/// One running helper program (ffmpeg, ffprobe, espeak-ng): arguments passed as a list (never through a shell), standard input closed,
/// standard output left to the caller, standard error always drained (an unread error pipe fills up and
/// stalls the program) with its last lines kept for messages. Disposing kills it and reaps it.
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    private const int KeptErrorLines = 8;

    private readonly Process process;
    private readonly Queue<string> errorTail = new();
    private int disposed;

    private Stream? output;
    private Stream? input;

    private ChildProcess(Process process) => this.process = process;

    /// <summary>Starts <paramref name="program"/>; throws when it cannot be started. With <paramref name="keepInput"/>
    /// its standard input stays open for <see cref="Input"/> (closing that tells it the input has ended).</summary>
    public static ChildProcess Start(string program, IEnumerable<string> arguments, bool keepInput = false)
    {
        if (ChildProcesses.ShuttingDown) throw new InvalidOperationException("the app is exiting");
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (string a in arguments) info.ArgumentList.Add(a);
        var process = new Process { StartInfo = info };
        var child = new ChildProcess(process);
        process.ErrorDataReceived += child.OnErrorLine;
        process.Start();
        child.output = process.StandardOutput.BaseStream;
        if (!ChildProcesses.Add(child))
        {
            child.Dispose();
            throw new InvalidOperationException("the app is exiting");
        }
        process.BeginErrorReadLine();
        if (keepInput) child.input = process.StandardInput.BaseStream;
        else
        {
            try { process.StandardInput.Close(); }
            catch (IOException) { }
        }
        return child;
    }

    public int Id => process.Id;

    /// <summary>The program's standard input, when started with it kept open.</summary>
    public Stream Input => input ?? throw new InvalidOperationException("the program was started without its input");

    /// <summary>The program's standard output.</summary>
    public Stream Output => output!;

    public bool HasExited
    {
        get
        {
            try { return process.HasExited; }
            catch (InvalidOperationException) { return true; }
        }
    }

    /// <summary>The exit code once exited; null while it runs or once disposed.</summary>
    public int? ExitCode
    {
        get
        {
            try { return disposed == 0 && process.HasExited ? process.ExitCode : null; }
            catch (InvalidOperationException) { return null; }
        }
    }

    /// <summary>The last lines it wrote to its error output, joined by spaces.</summary>
    public string ErrorTail
    {
        get { lock (errorTail) return string.Join(" ", errorTail); }
    }

    /// <summary>The last line it wrote to its error output ("" for none): ffmpeg puts its reason there.</summary>
    public string LastErrorLine
    {
        get { lock (errorTail) return errorTail.Count == 0 ? "" : errorTail.Last(); }
    }

    /// <summary>Waits for it to end by itself (its output read to the end first); false on time-out.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        try
        {
            if (!process.WaitForExit(timeout)) return false;
            process.WaitForExit(); // lets the error reader catch up
            return true;
        }
        catch (InvalidOperationException) { return true; }
    }

    private void OnErrorLine(object sender, DataReceivedEventArgs e)
    {
        if (string.IsNullOrWhiteSpace(e.Data)) return;
        lock (errorTail)
        {
            errorTail.Enqueue(e.Data.Trim());
            while (errorTail.Count > KeptErrorLines) errorTail.Dequeue();
        }
    }

    /// <summary>Sends the kill signal and returns at once; <see cref="Dispose"/> reaps it.</summary>
    public void Kill()
    {
        if (disposed != 0) return;
        try
        {
            if (!process.HasExited) process.Kill();
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException) { }
    }

    public void Dispose()
    {
        Kill();
        if (Interlocked.Exchange(ref disposed, 1) != 0) return;
        try
        {
            // A killed program ends at once; waiting here reaps it so no zombie is left behind.
            process.WaitForExit(2000);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception) { }
        ChildProcesses.Remove(this);
        process.Dispose();
    }
}

namespace Engine.Media;

/// <summary>
/// Speech by espeak-ng, run once per text as a child process with an argument list (never a shell). The text goes
/// through a file of its own, so no text (quotes, dashes, "$(...)", a leading "-") can be read as an option or a
/// command. Without espeak-ng on the PATH it says so and speaks nothing.
/// </summary>
public sealed class EspeakSpeech : ISpeechSynthesizer
{
    public const string Program = "espeak-ng";
    public const string NotInstalled = "Narration needs espeak-ng, which is not installed on this computer.";

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private readonly string? program;

    private EspeakSpeech(string? program) => this.program = program;

    /// <summary>Finds espeak-ng on the PATH.</summary>
    public static EspeakSpeech Locate() => new(ExecutableSearch.OnPath(Program));

    /// <summary>Uses the program at <paramref name="path"/> (tests point it at a missing one).</summary>
    public static EspeakSpeech At(string path) => new(ExecutableSearch.Executable(path));

    public string? UnavailableReason => program is null ? NotInstalled : null;

    public void Synthesize(string voice, int wordsPerMinute, string text, string wavPath, CancellationToken cancel)
    {
        if (program is null) throw new SpeechException(NotInstalled);
        string textPath = wavPath + ".txt";
        File.WriteAllText(textPath, text);
        try
        {
            // -b 1: the text file is UTF-8; -w: write the sound to a file instead of playing it.
            using var child = ChildProcess.Start(program, ["-v", voice, "-s", wordsPerMinute.ToString(System.Globalization.CultureInfo.InvariantCulture), "-b", "1", "-w", wavPath, "-f", textPath]);
            using (cancel.Register(child.Kill))
            {
                child.Output.CopyTo(Stream.Null);
                if (!child.WaitForExit(Limit)) throw new SpeechException($"{Program} took longer than {Limit.TotalSeconds:0} s");
            }
            cancel.ThrowIfCancellationRequested();
            if (child.ExitCode is not 0) throw new SpeechException($"{Program} failed ({child.ExitCode}): {child.ErrorTail}");
            if (!File.Exists(wavPath)) throw new SpeechException($"{Program} wrote no sound");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            throw new SpeechException($"{Program} could not be started: {e.Message}");
        }
        finally
        {
            try { File.Delete(textPath); }
            catch (IOException) { }
        }
    }
}

namespace Engine;

/// <summary>The engine's plain debug log. Lines go to every registered sink (console by default).</summary>
public static class Debug
{
    private static readonly List<ILogSink> sinks = new() { new ConsoleLogSink() };
    private static readonly object gate = new();

    /// <summary>Adds a sink; tests use <see cref="MemoryLogSink"/> to read what was logged.</summary>
    public static void AddSink(ILogSink sink) { lock (gate) sinks.Add(sink); }

    public static void RemoveSink(ILogSink sink) { lock (gate) sinks.Remove(sink); }

    /// <summary>Turns the console sink on or off (quiet test runs, headless scripts).</summary>
    public static bool ConsoleEnabled { get; set; } = true;

    /// <summary>The least severe lines the console shows; sinks added in code see every line.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    /// <summary>Detail for whoever is chasing a problem, such as the native libraries' own messages.</summary>
    public static void LogDebug(object? message) => Write(LogLevel.Debug, message);

    public static void Log(object? message) => Write(LogLevel.Info, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);
    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    private static void Write(LogLevel level, object? message)
    {
        string text = message?.ToString() ?? "Null";
        ILogSink[] copy;
        lock (gate) copy = sinks.ToArray();
        foreach (var sink in copy)
        {
            if (sink is ConsoleLogSink && (!ConsoleEnabled || level < ConsoleLevel)) continue;
            sink.Write(level, text);
        }
    }
}

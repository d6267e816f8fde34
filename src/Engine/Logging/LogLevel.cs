namespace Engine;

/// <summary>Severity of a log line. Debug lines (what libraries mutter) reach the console only when asked for.</summary>
public enum LogLevel { Debug, Info, Warning, Error }

namespace Engine;

/// <summary>A text could not be spoken: the synthesizer failed, timed out or wrote no sound.</summary>
public sealed class SpeechException(string message) : Exception(message);

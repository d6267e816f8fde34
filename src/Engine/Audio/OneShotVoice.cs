namespace Engine;

/// <summary>A one-shot sound of a source: its voice, its volume scale and its clip.</summary>
internal readonly record struct OneShotVoice(IAudioVoice Voice, float Scale, AudioClip Clip);

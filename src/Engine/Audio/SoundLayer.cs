namespace Engine;

/// <summary>One sound a source makes at this moment: the voice playing it, its clip, how loud and fast it plays, and
/// how many times it was started or moved (a new count means: read from the voice's time again).</summary>
internal readonly record struct SoundLayer(IAudioVoice Voice, AudioClip Clip, float Volume, bool Loop, float Pitch, int Start);

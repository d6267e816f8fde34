namespace Engine;

/// <summary>One sound a source makes at this moment: the voice playing it, its clip and how loud and fast it plays.</summary>
internal readonly record struct SoundLayer(IAudioVoice Voice, AudioClip Clip, float Volume, bool Loop, float Pitch);

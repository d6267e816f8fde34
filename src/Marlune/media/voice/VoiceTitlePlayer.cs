using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// Speaks a species' name once, when its card is recognised, when it is placed on a surface or when its hologram
/// is made: on the effects channel named "Voice_Title", so a new title replaces one in progress and titles follow
/// the effects volume and mute. The name is the one on the screen in the current language, synthesized on first
/// use and cached; without a synthesizer it stays silent.
/// </summary>
public sealed class VoiceTitlePlayer : MonoSingleton<VoiceTitlePlayer>
{
    public const string ClipName = "Voice_Title";

    public VoiceTitleData[] _voiceTitleData = [];

    // Titles asked for while an earlier one is still being made: only the newest is played.
    private int requested;

    /// <summary>The hook the card, cardless and holo scenes call through (<see cref="SpeciesTitleVoice"/>).</summary>
    public static void Speak(string objname) => Instance.PlayVoiceWithObjName(objname);

    public void PlayVoiceWithObjName(string objname)
    {
        var title = GetAudioTitle(AppData.Instance.currentLanguage, objname);
        if (title is null || !NarrationVoices.Cache.CanSpeak) return;
        StartTask(PlayWhenReady(title, ++requested));
    }

    /// <summary>The first title for the language and species key, searched like the library's narration; null when none.</summary>
    public NarrationText? GetAudioTitle(string language, string objname)
    {
        if (string.IsNullOrEmpty(objname)) return null;
        foreach (var data in _voiceTitleData)
        {
            if (data.language != language) continue;
            foreach (var clip in data.voClips)
            {
                if (clip.objRelated != objname) continue;
                if (ArModelManager.Instance.MyLibraryData.GetItemLibrary(objname) is not { } item) return null;
                clip.clipTitle = new NarrationText(data.voice, SpeciesTexts.Name(item));
                return clip.clipTitle;
            }
        }
        return null;
    }

    private IEnumerator<Wait> PlayWhenReady(NarrationText title, int request)
    {
        var job = title.Prepare();
        yield return Wait.For(job);
        if (request != requested) yield break;
        if (job.Result is not { IsSpoken: true } spoken)
        {
            if (job.Error is { } error) Debug.LogWarning($"The title '{title.Text}' could not be spoken: {error}");
            yield break;
        }
        spoken.Clip.name = ClipName;
        AudioController.PlayAudio(Enum.AudioType.SFX, spoken.Clip);
    }
}

using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The library's narration. While narration mode is on, each selection reads the species' name and then its
/// description in the current language, with music and effects heard at a tenth of their volume (a duck: the
/// user's saved volumes are never changed, so nothing stays lowered if the app stops mid-reading), the speaking icon
/// showing and the sentence being read shown as a caption. A complete reading ends the mode; the button switches
/// it on and off (and stops a reading in progress). The words are those on the screen, spoken by the world's
/// speech synthesizer on first use and cached; without one the captions run on their own at a reading pace,
/// and a note says why there is no voice.
/// </summary>
public sealed class VoiceOverPlayer : Behaviour
{
    public const float CheckSeconds = 0.3f;

    /// <summary>The share of their volume music and effects are heard at while narration sounds.</summary>
    public const float DuckShare = 0.1f;
    public const string NotAvailableKey = "voice_over_not_available";
    public const string OopsTitleKey = "oops_title";

    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    public Button? _buttonVO;

    /// <summary>The button's picture that shows the state: grey while speaking or when there is nothing to say, white otherwise.</summary>
    public Graphic? _buttonImage;

    public GameObject? _onIcon;
    public AudioSource? _audioSource;
    public VoiceOverData[] _voiceOverData = [];

    /// <summary>The caption strip and its text: the sentence being read.</summary>
    public GameObject? _captionPanel;
    public Text? _captionText;

    /// <summary>Shown while the captions run without a voice.</summary>
    public GameObject? _noVoiceNote;

    public bool _IsSFXMuted;
    public VOCLip? _currentVOClip;
    public FrameTask? _audioSourcePlayerRoutine;
    public bool _isForceStop;
    public bool _isActive;

    private FrameTask? checker;
    private SpeechJob? preparing;

    /// <summary>The text being heard (or captioned), or null.</summary>
    public SpokenText? Speaking { get; private set; }

    /// <summary>The sentence of <see cref="Speaking"/> heard now; -1 when none.</summary>
    public int CurrentSentence { get; private set; } = -1;

    /// <summary>Whether a reading is under way: getting ready or sounding.</summary>
    public bool IsSounding => preparing is not null || (_audioSource is { } source && source.isPlaying);

    protected override void OnEnable()
    {
        _IsSFXMuted = AudioController.Instance.isSFXMuted;
        if (_audioSource) _audioSource!.volume = AudioController.GetVolume(Enum.AudioType.VO);
        _onIcon?.SetActive(false);
        HideCaption();
        checker = StartTask(VOCheckerRoutine());
    }

    protected override void OnDisable()
    {
        if (checker is { IsRunning: true }) StopTask(checker);
        preparing = null;
        ResetSoundVolume();
    }

    // ---- what the library and the button call ----

    /// <summary>After each selection: picks the species' narration and reads it when narration mode is on.</summary>
    public void PlayVO()
    {
        _currentVOClip = GetVO(AppData.Instance.currentLanguage, SelectedKey);
        if (_isActive && _currentVOClip is not null) PlayVOTitle();
    }

    /// <summary>The narration button.</summary>
    public void PlayVOToggle()
    {
        _isActive = !_isActive;
        _currentVOClip = GetVO(AppData.Instance.currentLanguage, SelectedKey);
        if (_currentVOClip is null)
        {
            ShowPopUpVONotExist();
            return;
        }
        if (!IsSounding) PlayVOTitle();
        else Stop();
    }

    /// <summary>Stops the reading; narration mode stays on, so the next selection reads again.</summary>
    public void StopVO() => Stop();

    private void Stop()
    {
        _isForceStop = true;
        preparing = null;
        StopPlayTask();
        _audioSource?.Stop();
        _isForceStop = false;
        HideCaption();
    }

    /// <summary>The first narration for the language and species key: languages in order, then their clips in order.</summary>
    public VOCLip? GetVO(string language, string objName)
    {
        if (string.IsNullOrEmpty(objName)) return null;
        foreach (var data in _voiceOverData)
        {
            if (data.language != language) continue;
            foreach (var clip in data.voClips)
            {
                if (clip.objRelated != objName) continue;
                if (ArModelManager.Instance.MyLibraryData.GetItemLibrary(objName) is not { } item) return null;
                clip.clipTitle = new NarrationText(data.voice, SpeciesTexts.Name(item));
                clip.clipDesc = new NarrationText(data.voice, SpeciesTexts.Description(item));
                return clip;
            }
        }
        return null;
    }

    public void ShowPopUpVONotExist() =>
        MessageBox.ShowMessage(Enum.MessageType.OK, OopsTitleKey, NotAvailableKey, MessageBox.HideMessage);

    // ---- the reading: name, then description ----

    public void PlayVOTitle()
    {
        if (_currentVOClip is null || _IsSFXMuted) return;
        // The description gets ready while the name is read.
        _currentVOClip.clipDesc?.Prepare();
        Play(_currentVOClip.clipTitle, PlayVODesc);
    }

    public void PlayVODesc()
    {
        if (_currentVOClip is null || _IsSFXMuted) return;
        Play(_currentVOClip.clipDesc, OnFinishPlayDesc);
    }

    public void OnFinishPlayDesc() => _isActive = false;

    private void Play(NarrationText? text, Action onFinish)
    {
        StopPlayTask();
        // A new reading replaces the one under way from its first word.
        _audioSource?.Stop();
        _audioSourcePlayerRoutine = StartTask(PlayAudioSourceRoutine(text, onFinish));
    }

    private void StopPlayTask()
    {
        if (_audioSourcePlayerRoutine is { IsRunning: true }) StopTask(_audioSourcePlayerRoutine);
        _audioSourcePlayerRoutine = null;
    }

    private IEnumerator<Wait> PlayAudioSourceRoutine(NarrationText? text, Action onFinish)
    {
        if (text is null || _audioSource is null) yield break;
        var job = text.Prepare();
        preparing = job;
        yield return Wait.For(job);
        if (!ReferenceEquals(preparing, job)) yield break;
        preparing = null;

        var spoken = job.Result;
        if (spoken is null)
        {
            Debug.LogWarning($"The narration could not be spoken ({job.Error}); its captions are shown instead.");
            spoken = SpeechCache.Silent(Sentences.Split(text.Text), NarrationVoices.WordsPerMinute);
        }
        _noVoiceNote?.SetActive(!spoken.IsSpoken);
        _audioSource.clip = spoken.Clip;
        _audioSource.Play();
        Speaking = spoken;
        while (_audioSource.isPlaying)
        {
            ShowCaption(spoken, _audioSource.time);
            yield return Wait.NextFrame;
        }
        HideCaption();
        if (!_isForceStop) onFinish();
        _isForceStop = false;
    }

    // ---- captions ----

    private void ShowCaption(SpokenText spoken, float seconds)
    {
        int sentence = Math.Max(0, spoken.SentenceAt(seconds));
        if (sentence >= spoken.Sentences.Count) return;
        CurrentSentence = sentence;
        if (_captionText is not null && _captionText.text != spoken.Sentences[sentence]) _captionText.text = spoken.Sentences[sentence];
        if (_captionPanel is { activeSelf: false }) _captionPanel.SetActive(true);
    }

    private void HideCaption()
    {
        Speaking = null;
        CurrentSentence = -1;
        _captionPanel?.SetActive(false);
        _noVoiceNote?.SetActive(false);
    }

    // ---- the state shown, and the volumes while it sounds ----

    private IEnumerator<Wait> VOCheckerRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckSeconds);
            bool playing = _audioSource is { } source && source.isPlaying;
            AudioController.Duck(playing ? DuckShare : 1f);
            if (_currentVOClip is null)
            {
                Tint(Grey);
                continue;
            }
            _onIcon?.SetActive(playing);
            Tint(playing ? Grey : Color.white);
        }
    }

    private void Tint(Color colour)
    {
        if (_buttonImage is not null) _buttonImage.color = colour;
    }

    /// <summary>Lets music and effects be heard at their own volumes again.</summary>
    public void ResetSoundVolume()
    {
        if (AudioController.HasInstance) AudioController.Duck(1f);
    }

    private static string SelectedKey => LibraryManager.HasInstance ? LibraryManager.Instance.selectedKey : "";
}

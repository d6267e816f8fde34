/*
 * Exercises reading a species aloud in the library scene, from the click on the narration button
 * to the audio channels, the captions and the saved volumes. Each test builds its own LibraryRun,
 * opens the scene, and then pumps simulated time until the player shows the wanted state, because
 * speech starts some time after a click. The settings, the player and the audio channels are
 * reached through static instances, so a test sets volumes or language before Open and reads them
 * back through the same instances. The last test uses SpeciesTitleVoice instead of the button,
 * which plays on an effects channel.
 */
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Scenes.Library;

/// <summary>Narration in the library: the name, then the story, with music and effects lowered, captions, the cache, the voice of the language, and no voice at all.</summary>
public sealed class NarrationTests
{
    /// <summary>
    /// Looked up on each use, so it follows the library loaded by the current run. A missing entry
    /// would show up as a null reference in the test that uses it.
    /// </summary>
    private static ItemLibrary Clownfish => ArModelManager.Instance.MyLibraryData.GetItemLibrary("ClownAnemonefish")!;

    private static bool Sounding => LibraryRun.Narration.IsSounding;

    /// <summary>
    /// The user's setting, which narration must not touch; compare MusicHeard, the volume of the
    /// source itself.
    /// </summary>
    private static float Music => AudioController.GetVolume(Enum.AudioType.BGM);

    private static float Effects => AudioController.GetVolume(Enum.AudioType.SFX);

    /// <summary>What the music channel is heard at.</summary>
    private static float MusicHeard => AudioController.Instance.BGMSource!.volume;

    private static float SavedMusic => LoadedRecord().BGMVolume;

    private static float SavedEffects => LoadedRecord().SFXVolume;

    // The record as the next start would read it from the file (a kill now would leave these).
    private static AppData LoadedRecord()
    {
        var read = StoredFile.Read(AppData.FilePath, AppData.MaxFileBytes);
        // A record that cannot be decoded fails the test with the decoder's own message, not with
        // a null reference in a later comparison.
        Assert.True(RecordCodec.TryDecode<AppData>(read.Bytes, out var record, out string error), error);
        return record!;
    }

    [Fact]
    public void The_button_reads_the_name_then_the_story_lowering_music_and_effects_with_captions_and_the_mode_ends_after()
    {
        using var run = new LibraryRun();
        AudioController.SetVolume(Enum.AudioType.BGM, 0.8f);
        AudioController.SetVolume(Enum.AudioType.SFX, 0.6f);
        run.Open();
        run.Host.Click("ButtonNarration");
        var player = LibraryRun.Narration;
        Assert.True(player._isActive);

        Assert.True(run.Pump(() => player.Speaking is { } s && s.Sentences[0] == SpeciesTexts.Name(Clownfish)), "the name first");
        // Waits just over one check interval, as the volume is not expected to drop in the very
        // moment speech begins. The wait after the reading ends, before the volume is expected
        // back, has the same reason.
        run.Host.Advance(VoiceOverPlayer.CheckSeconds + 0.05f);
        // Heard at a tenth; the user's volumes, in the controller and on file, are left as they are.
        Assert.Equal(0.08f, MusicHeard, 3);
        // Music is set to 0.8 and heard at 0.8 × 0.1 = 0.08, while both settings must still
        // compare exactly equal to what was set.
        Assert.Equal((0.8f, 0.6f), (Music, Effects));
        Assert.Equal((0.8f, 0.6f), (SavedMusic, SavedEffects));
        Assert.True(run.Shown("SideBar/Speaking"));
        Assert.Equal(SpeciesTexts.Name(Clownfish), run.TextOf("PageAbout/Caption/Text"));

        var story = Sentences.Split(SpeciesTexts.Description(Clownfish));
        // CurrentSentence counts from zero, so 1 is the second sentence. The story needs at least
        // two sentences for this to be reached and for story[1] to exist.
        Assert.True(run.Pump(() => player.Speaking is { } s && s.Sentences.Count == story.Count && player.CurrentSentence == 1), "then the story");
        Assert.Equal(story[1], run.TextOf("PageAbout/Caption/Text"));
        Assert.False(run.Shown("PageAbout/Caption/NoVoice"));

        Assert.True(run.Pump(() => !Sounding));
        run.Host.Advance(VoiceOverPlayer.CheckSeconds + 0.05f);
        Assert.Equal(0.8f, MusicHeard, 3);
        Assert.Equal((0.8f, 0.6f), (Music, Effects));
        Assert.False(player._isActive, "one full reading ends the mode");
        Assert.False(run.Shown("PageAbout/Caption"));
        // Sentences are spoken several at once, so the synthesizer's order is not the reading order.
        Assert.Equal(new[] { SpeciesTexts.Name(Clownfish) }.Concat(story).Order(), run.Speech.Spoken.Select(s => s.Text).Distinct().Order());
        // Assert.All also passes on an empty list; the comparison above has already shown that
        // something was spoken.
        Assert.All(run.Speech.Spoken, s => Assert.Equal("en-us", s.Voice));
    }

    [Fact]
    public void Pressing_the_button_while_it_reads_stops_at_once_with_nothing_after_and_a_second_reading_comes_from_the_cache()
    {
        using var run = new LibraryRun();
        run.Open();
        run.Host.Click("ButtonNarration");
        // The name is read as a single sentence, so more than one sentence tells the story from
        // the name. While nothing is being read, Speaking is null and the pattern does not match.
        Assert.True(run.Pump(() => LibraryRun.Narration.Speaking is { Sentences.Count: > 1 }), "the story has begun");
        // Counted once the story has begun. The second reading is followed to the same point, so
        // an equal count means it got that far without another call to the synthesizer.
        int made = run.Speech.Calls;

        run.Host.Click("ButtonNarration");
        Assert.False(Sounding);
        Assert.False(LibraryRun.Narration._isActive);
        // Leaves time for a queued story or a late clip to start, which a check straight after the
        // click would miss.
        run.Host.Advance(2f);
        Assert.False(Sounding);

        run.Host.Click("ButtonNarration");
        Assert.True(run.Pump(() => LibraryRun.Narration.Speaking is { Sentences.Count: > 1 }));
        Assert.Equal(made, run.Speech.Calls);
    }

    [Fact]
    public void With_the_mode_on_another_species_is_read_from_its_name_and_a_species_without_the_mode_is_not()
    {
        using var run = new LibraryRun();
        run.Open();
        run.Host.Click("ButtonNarration");
        Assert.True(run.Pump(() => Sounding));
        run.Select("WhaleShark");
        Assert.True(run.Pump(() => LibraryRun.Narration.Speaking is { } s && s.Sentences[0] == "Whale Shark"));

        // The second click turns the mode off, so choosing Dugong must stay silent, whereas
        // choosing WhaleShark above started a reading without a click.
        run.Host.Click("ButtonNarration");
        run.Select("Dugong");
        run.Host.Advance(1f);
        Assert.False(Sounding);
    }

    [Fact]
    public void An_Indonesian_story_is_read_with_the_Indonesian_voice()
    {
        using var run = new LibraryRun();
        // Set before Open, so the scene is built with Indonesian texts.
        AppData.Instance.currentLanguage = "bahasa";
        run.Open();
        string name = SpeciesTexts.Name(Clownfish);
        // Guards the test itself: if the translated name equalled the English one, the checks on
        // the name could not tell the languages apart.
        Assert.NotEqual(Clownfish.Name, name);
        Assert.Equal(name, run.TextOf("SideBar/SpeciesName"));
        run.Host.Click("ButtonNarration");
        // The name may already be in the clip cache (the spoken title makes it too), so what is read is
        // checked on the narration, and the voice on every clip that had to be made.
        Assert.True(run.Pump(() => LibraryRun.Narration.Speaking is { } s && s.Sentences[0] == name));
        // Waits for at least two calls so that the check of the voices below has clips to look at.
        Assert.True(run.Pump(() => run.Speech.Calls > 1));
        Assert.All(run.Speech.Spoken, s => Assert.Equal("id", s.Voice));
    }

    [Fact]
    public void Without_a_synthesizer_the_story_is_captioned_with_a_note_and_nothing_fails()
    {
        using var run = new LibraryRun(speech: new SilentSpeech("Narration needs espeak-ng, which is not installed on this computer."));
        run.Open();
        run.Host.Click("ButtonNarration");
        Assert.True(run.Pump(() => run.Shown("PageAbout/Caption/NoVoice")));
        Assert.True(run.Shown("PageAbout/Caption/Text"));
        // The reading must move on to the second sentence although no clip is made, so the
        // captions cannot depend on sound being played.
        Assert.True(run.Pump(() => LibraryRun.Narration.Speaking is { Sentences.Count: > 1 } s && LibraryRun.Narration.CurrentSentence == 1));
        Assert.Equal(Sentences.Split(SpeciesTexts.Description(Clownfish))[1], run.TextOf("PageAbout/Caption/Text"));
        // Errors that start with "API ERROR" are let through; one with another text fails the
        // test.
        Assert.DoesNotContain(run.Host.Log.Lines, l => l.Level == LogLevel.Error && !l.Message.StartsWith("API ERROR"));
    }

    [Fact]
    public void A_language_without_narration_keeps_the_button_grey_and_says_oops()
    {
        using var run = new LibraryRun();
        run.Open();
        var player = LibraryRun.Narration;
        // Builds a new array without the English entry. This has to follow Open, since it changes
        // the player of the opened scene, and precede the choice of a species, after which the
        // button's colour is checked.
        player._voiceOverData = player._voiceOverData.Where(d => d.language != "english").ToArray();
        run.Select("WhaleShark");
        run.Host.Advance(0.4f);
        Assert.Equal(VoiceOverPlayer.Grey, player._buttonImage!.color);
        // The grey button still takes clicks: the click must bring up the message box and must not
        // reach the synthesizer.
        run.Host.Click("ButtonNarration");
        Assert.True(LibraryRun.MessageUp);
        Assert.Equal(LanguageController.GetTranslation(Enum.TextType.UI, "oops_title"), MessageBox.Instance.titleTextBox!.text);
        Assert.Equal(LanguageController.GetTranslation(Enum.TextType.UI, VoiceOverPlayer.NotAvailableKey), MessageBox.Instance.messageTextBox!.text);
        Assert.Equal(0, run.Speech.Calls);
    }

    [Fact]
    public void A_title_is_spoken_once_on_the_effects_channel_and_the_next_one_replaces_it()
    {
        using var run = new LibraryRun();
        run.Open();
        SpeciesTitleVoice.Say("WhaleShark");
        // The channel may not exist until the clip has been made, hence TryGetValue inside the
        // pump and the plain index only afterwards.
        Assert.True(run.Pump(() => AudioController.Instance.EffectChannels.TryGetValue(VoiceTitlePlayer.ClipName, out var c) && c.isPlaying));
        Assert.Equal(("en-us", "Whale Shark"), run.Speech.Spoken.Last());
        var channel = AudioController.Instance.EffectChannels[VoiceTitlePlayer.ClipName];
        var first = channel.clip;

        SpeciesTitleVoice.Say("Dugong");
        // The channel object is kept from the first title, so a new clip on it proves that the
        // second title took over the same channel and not one of its own.
        Assert.True(run.Pump(() => !ReferenceEquals(channel.clip, first) && channel.isPlaying));
        Assert.Equal(("en-us", "Dugong"), run.Speech.Spoken.Last());
        Assert.Single(AudioController.Instance.EffectChannels.Keys, k => k == VoiceTitlePlayer.ClipName);
    }
}

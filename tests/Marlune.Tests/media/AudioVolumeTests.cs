using Engine.Testing;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Media;

public sealed class AudioVolumeTests : AudioFixture
{
    [Fact]
    public void A_volume_set_before_any_effect_is_saved_and_the_first_channel_takes_it()
    {
        AudioController.SetVolume(Enum.AudioType.SFX, 0.5f);
        MonoData<AppData>.ResetInstance();
        Assert.Equal(0.5f, AppData.Instance.SFXVolume);

        AudioController.PlayAudio(Enum.AudioType.SFX, "SFX OK Button");

        Assert.Equal(0.5f, Channel("SFX OK Button")!.volume);
    }

    [Fact]
    public void A_new_effects_volume_reaches_every_existing_channel()
    {
        AudioController.PlayAudio(Enum.AudioType.SFX, "SFX OK Button");
        AudioController.PlayAudio(Enum.AudioType.SFX, "SFX Reef ambience");

        AudioController.SetVolume(Enum.AudioType.SFX, 0.25f);

        Assert.All(Audio.EffectChannels.Values, c => Assert.Equal(0.25f, c.volume));
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(-0.1f)]
    [InlineData(float.NaN)]
    public void A_volume_outside_0_to_1_changes_nothing_and_saves_nothing(float volume)
    {
        AudioController.SetVolume(Enum.AudioType.BGM, 0.3f);
        File.Delete(AppData.FilePath);

        AudioController.SetVolume(Enum.AudioType.BGM, volume);

        Assert.Equal(0.3f, AudioController.GetVolume(Enum.AudioType.BGM));
        Assert.Equal(0.3f, Audio.BGMSource!.volume);
        Assert.False(File.Exists(AppData.FilePath));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void The_ends_of_the_range_are_accepted_and_saved(float volume)
    {
        AudioController.SetVolume(Enum.AudioType.BGM, 0.5f);
        File.Delete(AppData.FilePath);

        AudioController.SetVolume(Enum.AudioType.BGM, volume);

        Assert.Equal(volume, AudioController.GetVolume(Enum.AudioType.BGM));
        Assert.Equal(volume, AppData.Instance.BGMVolume);
        Assert.True(File.Exists(AppData.FilePath));
    }

    [Fact]
    public void GetVolume_of_an_unknown_kind_is_minus_one()
    {
        Assert.Equal(-1f, AudioController.GetVolume((Enum.AudioType)3));
        Assert.Equal(1f, AudioController.GetVolume(Enum.AudioType.VO));
    }

    [Fact]
    public void Muting_narration_only_sets_and_saves_its_flag()
    {
        AudioController.PlayAudio(Enum.AudioType.SFX, "SFX Reef ambience");

        AudioController.MuteSound(Enum.AudioType.VO, true);

        Assert.True(Audio.isVOMuted);
        Assert.False(Audio.isSFXMuted || Audio.isBGMMuted);
        Assert.False(Channel("SFX Reef ambience")!.mute);
        MonoData<AppData>.ResetInstance();
        Assert.True(AppData.Instance.isVOMuted);
    }

    [Fact]
    public void Volumes_and_mutes_set_in_one_run_are_in_force_at_the_next_start()
    {
        AudioController.SetVolume(Enum.AudioType.SFX, 0.2f);
        AudioController.SetVolume(Enum.AudioType.BGM, 0.4f);
        AudioController.SetVolume(Enum.AudioType.VO, 0.6f);
        AudioController.MuteSound(Enum.AudioType.SFX);
        AudioController.MuteSound(Enum.AudioType.VO);

        using var next = new TestHost(dataDir: host.DataDir);
        Engine.Resources.Register(AudioControllerTemplate.Path, AudioControllerTemplate.Build);
        var restarted = AudioController.Instance;

        Assert.Equal((0.2f, 0.4f, 0.6f), (restarted.SFXVolume, restarted.BGMVolume, restarted.VOVolume));
        Assert.Equal((true, false, true), (restarted.isSFXMuted, restarted.isBGMMuted, restarted.isVOMuted));
        Assert.Equal(0.4f, restarted.BGMSource!.volume);
        AudioController.PlayAudio(Enum.AudioType.SFX, "SFX OK Button");
        Assert.Empty(restarted.EffectChannels);
    }

    [Fact]
    public void A_duck_lowers_what_is_heard_of_music_and_effects_but_never_the_saved_volumes_nor_the_next_start()
    {
        AudioController.SetVolume(Enum.AudioType.BGM, 0.8f);
        AudioController.SetVolume(Enum.AudioType.SFX, 0.6f);
        AudioController.PlayAudio(Enum.AudioType.SFX, "SFX OK Button");

        AudioController.Duck(0.1f);
        // A channel made while ducked, and a volume the user sets while ducked, are heard ducked too.
        AudioController.PlayAudio(Enum.AudioType.SFX, "SFX Reef ambience");
        Assert.All(Audio.EffectChannels.Values, c => Assert.Equal(0.06f, c.volume, 4));
        AudioController.SetVolume(Enum.AudioType.BGM, 0.5f);
        Assert.Equal(0.05f, Audio.BGMSource!.volume, 4);
        Assert.Equal((0.5f, 0.6f), (AudioController.GetVolume(Enum.AudioType.BGM), AudioController.GetVolume(Enum.AudioType.SFX)));
        MonoData<AppData>.ResetInstance();
        Assert.Equal((0.5f, 0.6f), (AppData.Instance.BGMVolume, AppData.Instance.SFXVolume));

        // Stopped while ducked: the next start is at the user's volumes.
        using (var next = new TestHost(dataDir: host.DataDir))
        {
            Engine.Resources.Register(AudioControllerTemplate.Path, AudioControllerTemplate.Build);
            Assert.Equal(0.5f, AudioController.Instance.BGMSource!.volume);
            Assert.Equal(1f, AudioController.Instance.duckFactor);
        }
    }

    [Fact]
    public void Lifting_the_duck_restores_every_channel_to_its_volume()
    {
        AudioController.SetVolume(Enum.AudioType.BGM, 0.8f);
        AudioController.SetVolume(Enum.AudioType.SFX, 0.6f);
        AudioController.PlayAudio(Enum.AudioType.SFX, "SFX OK Button");
        AudioController.Duck(0.1f);

        AudioController.Duck(1f);

        Assert.Equal(0.8f, Audio.BGMSource!.volume, 4);
        Assert.All(Audio.EffectChannels.Values, c => Assert.Equal(0.6f, c.volume, 4));
    }

    [Fact]
    public void A_stored_volume_outside_0_to_1_starts_at_full_volume()
    {
        AppData.Instance.BGMVolume = 7f;
        AppData.Instance.SFXVolume = float.NaN;
        AppData.SaveData();

        using var next = new TestHost(dataDir: host.DataDir);

        Assert.Equal(1f, AudioController.GetVolume(Enum.AudioType.BGM));
        Assert.Equal(1f, AudioController.GetVolume(Enum.AudioType.SFX));
        Assert.Equal(1f, AppData.Instance.BGMVolume);
    }

    [Fact]
    public void Controllers_made_from_the_same_template_do_not_share_channels()
    {
        AudioController.PlayAudio(Enum.AudioType.SFX, "SFX OK Button");
        var first = Audio;

        // The next run clones the same cached template.
        using var next = new TestHost();

        Assert.NotSame(first, AudioController.Instance);
        Assert.Empty(AudioController.Instance.EffectChannels);
    }
}

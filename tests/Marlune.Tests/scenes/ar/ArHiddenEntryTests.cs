using Engine;
using Engine.Testing;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Scenes.Ar;

/// <summary>Entries for scenes the app does not have stay hidden; the mode switch shows half a second after start when the other mode exists.</summary>
public sealed class ArHiddenEntryTests : IDisposable
{
    private readonly TestHost host = new();

    public ArHiddenEntryTests() => TemplateCatalog.RegisterAll();

    public void Dispose() => host.Dispose();

    private GameObject Entry(string name) => host.FindUi("PanelFeatures/" + name) ?? throw new InvalidOperationException(name);

    private void Register(params Enum.Scene[] scenes)
    {
        foreach (var scene in scenes)
        {
            if (scene == Enum.Scene.MARKER_MODE) host.World.Scenes.Register((int)scene, CardModeScene.Name, CardModeScene.Build);
            else if (scene == Enum.Scene.MARKERLESS_MODE) host.World.Scenes.Register((int)scene, CardlessScene.Name, CardlessScene.Build);
            else host.World.Scenes.Register((int)scene, scene.ToString(), _ => new GameObject("Stand-in"));
        }
    }

    [Fact]
    public void With_both_AR_modes_only_the_mode_switch_is_offered_and_it_shows_after_half_a_second()
    {
        Register(Enum.Scene.MARKER_MODE, Enum.Scene.MARKERLESS_MODE);
        host.LoadScene((int)Enum.Scene.MARKER_MODE);

        foreach (var scene in new[] { Enum.Scene.LIBRARY_MODE, Enum.Scene.HOLO_MODE, Enum.Scene.OCEAN_LAYERS, Enum.Scene.AR_KELPBOX })
            Assert.False(Entry("Button" + scene).activeSelf, $"{scene} is not part of the app yet");
        Assert.True(host.FindUi("PanelTools/ButtonPhoto")!.activeSelf);
        Assert.True(host.FindUi("PanelTools/ButtonRecord")!.activeSelf);
        Assert.False(Entry("ButtonAR").activeSelf);
        host.Advance(ARModeSceneController.ButtonARDelaySeconds + 0.05f);
        Assert.True(Entry("ButtonAR").activeSelf);
        Assert.Equal(Enum.Scene.MARKERLESS_MODE, Entry("ButtonAR").GetComponent<ChangeSceneAsyncButton>()!.scene);
    }

    [Fact]
    public void Without_the_other_mode_the_features_button_is_hidden_and_tools_take_its_place()
    {
        Register(Enum.Scene.MARKER_MODE);
        host.LoadScene((int)Enum.Scene.MARKER_MODE);
        host.Advance(1f);

        Assert.False(Entry("ButtonAR").activeSelf);
        Assert.False(host.FindUi("ButtonFeatures")!.activeSelf);
        Assert.Equal(ArMenuLayout.ButtonX(0), host.FindUi("ButtonTools")!.rectTransform!.anchoredPosition.X);
    }

    [Fact]
    public void A_scene_that_exists_gets_its_entry_and_the_menu_room_for_it()
    {
        Register(Enum.Scene.MARKER_MODE, Enum.Scene.MARKERLESS_MODE, Enum.Scene.LIBRARY_MODE);
        host.LoadScene((int)Enum.Scene.MARKERLESS_MODE);

        var library = Entry("Button" + Enum.Scene.LIBRARY_MODE);
        Assert.True(library.activeSelf);
        Assert.Equal(ArMenuLayout.Unfolded(2), GameObject.FindObjectOfType<ARModeSceneController>()!._TargetDeltaSize);

        host.Click("CardlessInfo/Card/ButtonLetsGo");
        host.Click("ButtonFeatures");
        host.Advance(0.6f);
        host.Click("PanelFeatures/Button" + Enum.Scene.LIBRARY_MODE);
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().buildIndex == (int)Enum.Scene.LIBRARY_MODE, 3f));
        Assert.Equal((int)Enum.Scene.MARKERLESS_MODE, AppData.Instance.lastSceneBuildIndex);
    }
}

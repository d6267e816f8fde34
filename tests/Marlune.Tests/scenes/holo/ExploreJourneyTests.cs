using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Ar;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Scenes.Holo;

/// <summary>The holo view and the ocean layers reached from the AR scene's Explore menu, and the way back.</summary>
public sealed class ExploreJourneyTests : IDisposable
{
    private readonly ArRun run = new();

    public void Dispose() => run.Dispose();

    private bool Settled(Enum.Scene scene) => ArRun.ActiveScene == (int)scene && !TransitionController.IsLoading;

    private void Explore(string entry)
    {
        run.Host.Click("ButtonFeatures");
        run.Host.Advance(0.6f);
        run.Host.Click("PanelFeatures/" + entry);
    }

    [Theory]
    [InlineData(Enum.Scene.HOLO_MODE, "HoloControls/ButtonBack")]
    [InlineData(Enum.Scene.OCEAN_LAYERS, "TopBar/ButtonBack")]
    public void Each_scene_opens_from_the_Explore_menu_and_its_back_button_leaves_it(Enum.Scene scene, string back)
    {
        run.Open(Enum.Scene.MARKERLESS_MODE);
        run.Host.Click("CardlessInfo/Card/ButtonLetsGo");
        Explore("Button" + scene);
        Assert.True(run.Host.RunUntil(() => Settled(scene), 5));
        Assert.Equal((int)Enum.Scene.MARKERLESS_MODE, AppData.Instance.lastSceneBuildIndex);

        if (scene == Enum.Scene.HOLO_MODE) run.Host.Click("InfoPanel/Card/ButtonStart");
        run.Host.Click(back);
        var expected = scene == Enum.Scene.OCEAN_LAYERS && World.Current.Scenes.IsRegistered((int)Enum.Scene.LIBRARY_MODE)
            ? Enum.Scene.LIBRARY_MODE : Enum.Scene.MARKERLESS_MODE;
        Assert.True(run.Host.RunUntil(() => Settled(expected), 5));
    }
}

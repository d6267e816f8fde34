using System.Numerics;
using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Intro;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Kelpbox;

/// <summary>
/// The tank as a user reaches it: from card mode's features menu, three species picked from the strip and dragged
/// in, one of them tapped and removed, then back to card mode and into the tank again, and a new run of the app on
/// the same data folder: the same species and numbers each time.
/// </summary>
public sealed class KelpboxJourneyTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static bool Settled(int scene) => SceneManager.GetActiveScene().buildIndex == scene && !TransitionController.IsLoading;

    private static void IntoTank(TankRun run)
    {
        run.Host.Click("ButtonFeatures");
        run.Host.Advance(0.6f);
        run.Host.Click("PanelFeatures/Button" + Enum.Scene.AR_KELPBOX);
        Assert.True(run.Host.RunUntil(() => Settled((int)Enum.Scene.AR_KELPBOX) && ObjectSpawner.HasInstance, 10));
        run.Host.Advance(LibraryScrollViewAnimation.SlideSeconds + 0.2f);
    }

    [Fact]
    public void Three_species_picked_one_dragged_one_removed_stay_the_same_after_leaving_and_after_a_new_run()
    {
        string census;
        using (var run = new TankRun(folder.Path))
        {
            run.Host.LoadScene((int)Enum.Scene.MARKER_MODE);
            run.Host.Click("CardInfo/Card/ButtonLetsGo");
            IntoTank(run);

            foreach (var key in new[] { "ClownAnemonefish", "WhaleShark", "SpottedSeahorse" })
            {
                run.Pick(key);
                run.Host.Drag(new Vector2(640, 360), new Vector2(key == "WhaleShark" ? 300 : 900, 420));
            }
            run.Pick("ClownAnemonefish");
            run.Host.Drag(new Vector2(640, 360), new Vector2(500, 200));
            Assert.Equal("ClownAnemonefish=2,WhaleShark=1,SpottedSeahorse=1", TankRun.Census);

            // The newest clownfish, let go a moment ago, is still near where it was dropped: tap it, then remove it.
            var clown = TankRun.Objects[^1];
            run.TapOn(clown);
            Assert.Equal([clown.name], TankRun.Spawner._selectedObjsName);
            Assert.True(clown.transform.Find("Selection Ring")!.gameObject.activeSelf);
            run.Host.Click("ButtonRemove");
            census = TankRun.Census;
            Assert.Equal("ClownAnemonefish=1,WhaleShark=1,SpottedSeahorse=1", census);

            run.Host.Click("ButtonBack");
            Assert.True(run.Host.RunUntil(() => Settled((int)Enum.Scene.MARKER_MODE), 10));
            IntoTank(run);
            Assert.Equal(census, TankRun.Census);
            Assert.All(TankRun.Objects, o => Assert.NotNull(o.GetComponent<Move>()));
        }

        using var again = new TankRun(folder.Path);
        again.Host.LoadScene((int)Enum.Scene.MARKER_MODE);
        again.Host.Click("CardInfo/Card/ButtonLetsGo");
        IntoTank(again);
        Assert.Equal(census, TankRun.Census);
    }
}

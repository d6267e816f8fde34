/*
 * Runs card mode twice on one data folder, so that the second host stands for a restart of the app
 * and sees what the first one stored. The first host is disposed before the second is opened.
 * Whether the tips appear depends on the seen flags in AppData, which these tests change through
 * the buttons a user would press.
 */
using Engine;
using Engine.Testing;
using HalvrenKit;
using Marlune.Tests.Scenes.Intro;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.CardMode;

/// <summary>Card mode's tips: shown after the introduction until seen once, and not again on later runs unless the
/// settings' About page brings them back.</summary>
public sealed class CardModeTutorialTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Starts the app and clicks through the introduction, since the tips come only after it; the
    /// short advance gives them time to show. The caller disposes the host.
    /// </summary>
    private TestHost Run()
    {
        var host = new TestHost(dataDir: folder.Path);
        MarluneApp.Install(host.World);
        host.LoadScene((int)Enum.Scene.MARKER_MODE);
        host.Click("CardInfo/Card/ButtonLetsGo");
        host.Advance(0.4f);
        return host;
    }

    /// <summary>
    /// A missing element counts as not shown, just like an inactive one.
    /// </summary>
    private static bool Shown(TestHost host, string path) => host.FindUi(path) is { activeInHierarchy: true };

    [Fact]
    public void The_tips_follow_the_introduction_turn_their_pages_and_once_seen_stay_away_after_a_restart()
    {
        // The override lasts for the whole test and is undone last, after the second host is
        // disposed.
        using var settings = AppSettings.Override(AppSettings.ForServer(IntroRun.ClosedServer));
        using (var first = Run())
        {
            Assert.True(Shown(first, "TutorialMarker/Page 1"));
            Assert.False(Shown(first, "TutorialMarker/Page 2"));
            first.Click("TutorialMarker/Page 1/ButtonNext");
            Assert.True(Shown(first, "TutorialMarker/Page 2"));
            // Reaching the last page is not enough: the flag is set only when that page is left
            // with its own button.
            Assert.False(AppData.Instance.isMarkerTutorialShown);
            first.Click("TutorialMarker/Page 2/ButtonNext");
            Assert.False(Shown(first, "TutorialMarker"));
            Assert.True(AppData.Instance.isMarkerTutorialShown);
        }

        using var second = Run();
        Assert.False(Shown(second, "TutorialMarker"));
    }

    [Fact]
    public void Skipping_counts_as_seen()
    {
        using var settings = AppSettings.Override(AppSettings.ForServer(IntroRun.ClosedServer));
        using (var first = Run()) first.Click("TutorialMarker/ButtonSkip");

        using var second = Run();
        Assert.False(Shown(second, "TutorialMarker"));
    }

    [Fact]
    public void Showing_the_tips_again_clears_every_seen_flag_and_the_card_tips_return_after_a_restart()
    {
        using var settings = AppSettings.Override(AppSettings.ForServer(IntroRun.ClosedServer));
        using (var first = Run())
        {
            first.Click("TutorialMarker/ButtonSkip");
            // Set by hand so that the clearing is tested on a flag other than the one that
            // skipping has just set.
            AppData.Instance.isActionTutorialShown = true;
            first.Click("ButtonTools");
            // The tools panel needs time to open before its settings button is clicked.
            first.Advance(0.6f);
            first.Click("PanelTools/ButtonSettings");
            first.Click("TabAbout");
            first.Click("PageAbout/Buttons/ButtonShowTips");

            var d = AppData.Instance;
            // The flags are joined with "or", so one left set fails the check.
            Assert.False(d.isMarkerTutorialShown || d.isActionTutorialShown || d.isToolsTutorialShown
                || d.isFeatureTutorialShown || d.isMarkerlessTutorialShown || d.isRepositionTutorialShown);
            Assert.DoesNotContain(first.Log.Lines, l => l.ToString().Contains("Error"));
        }

        using var second = Run();
        Assert.True(Shown(second, "TutorialMarker"));
    }
}

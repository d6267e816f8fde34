using System.Numerics;
using Engine;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Scenes.Ar;

/// <summary>The features and tools menus fold out of their buttons, one at a time, and end where their sizes say.</summary>
public sealed class ArMenuTests : IDisposable
{
    private const float Unfolding = 0.2f + 0.3f, Folding = 0.3f + 0.3f;
    private readonly ArRun run = new();

    public ArMenuTests() => run.Open(Enum.Scene.MARKERLESS_MODE);

    public void Dispose() => run.Dispose();

    private ARModeSceneController C => run.Controller;

    private void AssertUnfolded(RectTransform menu, Vector2 size, float y)
    {
        Assert.True(menu.gameObject.activeSelf);
        Assert.Equal(Vector3.One, menu.localScale);
        Assert.Equal(size, menu.sizeDelta);
        Assert.Equal(y, menu.anchoredPosition.Y, 3);
    }

    private void AssertFolded(RectTransform menu)
    {
        Assert.False(menu.gameObject.activeSelf);
        Assert.Equal(Vector3.Zero, menu.localScale);
        Assert.Equal(C._InitDeltaSize, menu.sizeDelta);
        Assert.Equal(C._InitPosY, menu.anchoredPosition.Y, 3);
    }

    [Fact]
    public void A_menu_unfolds_to_its_size_and_folds_back_behind_its_button()
    {
        run.Host.Click("CardlessInfo/Card/ButtonLetsGo");
        var tools = C._PanelTools!;
        AssertFolded(tools);

        run.Host.Click("ButtonTools");
        Assert.True(tools.gameObject.activeSelf, "the menu shows at once");
        run.Host.Advance(Unfolding + 0.05f);
        AssertUnfolded(tools, C.targetToolDeltaSize, C.targetToolPosY);
        Assert.True(C._IsShowingPanelTools);

        run.Host.Click("ButtonTools");
        run.Host.Advance(Folding - 0.1f);
        Assert.True(tools.gameObject.activeSelf, "still shrinking");
        run.Host.Advance(0.15f);
        AssertFolded(tools);
        Assert.False(C._IsShowingPanelTools);
    }

    [Theory]
    [InlineData("ButtonFeatures", "ButtonTools")]
    [InlineData("ButtonTools", "ButtonFeatures")]
    public void Unfolding_one_menu_folds_the_other(string first, string second)
    {
        run.Host.Click("CardlessInfo/Card/ButtonLetsGo");
        run.Host.Click(first);
        run.Host.Advance(Unfolding + 0.05f);
        run.Host.Click(second);
        run.Host.Advance(Folding + 0.05f);

        var (open, closed) = second == "ButtonTools" ? (C._PanelTools!, C._PanelFeatures!) : (C._PanelFeatures!, C._PanelTools!);
        var (size, y) = second == "ButtonTools" ? (C.targetToolDeltaSize, C.targetToolPosY) : (C._TargetDeltaSize, C._TargetPosY);
        AssertUnfolded(open, size, y);
        AssertFolded(closed);
        Assert.NotEqual(C._IsShowingPanelFeatures, C._IsShowingPanelTools);
    }

    [Fact]
    public void A_menu_opened_again_while_it_still_folds_stays_open()
    {
        run.Host.Click("CardlessInfo/Card/ButtonLetsGo");
        run.Host.Click("ButtonTools");
        run.Host.Advance(Unfolding + 0.05f);
        run.Host.Click("ButtonTools");
        run.Host.Advance(0.2f);
        run.Host.Click("ButtonTools");
        run.Host.Advance(Folding + Unfolding);

        AssertUnfolded(C._PanelTools!, C.targetToolDeltaSize, C.targetToolPosY);
    }

    [Fact]
    public void The_menus_grow_by_their_shown_entries_and_keep_their_bottom_edge()
    {
        // Surroundings, water, photo, video and settings; in features the mode switch and every scene the app has.
        Assert.Equal(ArMenuLayout.Unfolded(5), C.targetToolDeltaSize);
        var scenes = new[] { Enum.Scene.LIBRARY_MODE, Enum.Scene.OCEAN_LAYERS, Enum.Scene.HOLO_MODE, Enum.Scene.AR_KELPBOX };
        Assert.Equal(ArMenuLayout.Unfolded(1 + scenes.Count(s => World.Current.Scenes.IsRegistered((int)s))), C._TargetDeltaSize);
        float bottomFolded = C._InitPosY - C._InitDeltaSize.Y / 2;
        Assert.Equal(bottomFolded, C.targetToolPosY - C.targetToolDeltaSize.Y / 2, 3);
        Assert.Equal(bottomFolded, C._TargetPosY - C._TargetDeltaSize.Y / 2, 3);
    }
}

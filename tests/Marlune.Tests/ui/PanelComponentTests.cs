/*
 * Tests small UI components one at a time on a canvas built in code, without loading a scene. Each
 * test builds the objects it needs, hands them to the component in the AddComponent callback, and
 * then calls, clicks or taps it. Movements are checked after advancing simulated time slightly
 * past their length, so the final values can be compared. The tests share only the host and the
 * canvas, which are made afresh for each case.
 */
using System.Numerics;
using Engine;
using Engine.Testing;
using HalvrenKit;
using HalvrenStudio;

namespace Marlune.Tests.Ui;

/// <summary>The panel components and event relays on a bare canvas: menus, side bars, fitters, the text-field helper.</summary>
public sealed class PanelComponentTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the host exists by the time the
    /// canvas is built.
    /// </summary>
    private readonly TestHost host = new();
    private readonly Transform canvas;

    public PanelComponentTests() => canvas = UiBuild.Canvas().transform;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Inactive unless asked otherwise, which lets a test add components first and choose when the
    /// object wakes.
    /// </summary>
    private GameObject Panel(string name, bool active = false)
    {
        var go = UiBuild.Group(canvas, name, UiPlace.Centre(200, 200)).gameObject;
        go.SetActive(active);
        return go;
    }

    [Fact]
    public void At_most_one_of_the_features_and_tools_panels_shows()
    {
        var viewer = canvas.gameObject.AddComponent<PanelViewerUI>(v =>
        {
            v._PanelFeatures = Panel("Features");
            v._PanelTools = Panel("Tools");
        });

        // Starts with the other panel, so that showing the features has something to hide.
        viewer.ShowPanelTools();
        viewer.ShowPanelFeatures();
        Assert.Equal((true, false), (viewer._PanelFeatures!.activeSelf, viewer._PanelTools!.activeSelf));
        Assert.Equal((true, false), (viewer._IsShowingPanelFeatures, viewer._IsShowingPanelTools));
        // Asking for the panel that already shows hides it, so the method works as a toggle and
        // both panels end up closed.
        viewer.ShowPanelFeatures();
        Assert.Equal((false, false), (viewer._PanelFeatures.activeSelf, viewer._PanelTools.activeSelf));
    }

    [Fact]
    public void The_expanding_menu_opens_to_its_open_size_and_closes_to_nothing()
    {
        var menu = UiBuild.Group(canvas, "Menu", UiPlace.Centre(100, 100));
        // Zero scale is the closed state, so the first call to EnableDisable opens the menu.
        menu.localScale = Vector3.Zero;
        var viewer = canvas.gameObject.AddComponent<MenuViewer>(m =>
        {
            m._TargetPanel = menu;
            m._TargetDeltaSize = new Vector2(115, 400);
            m._InitDeltaSize = new Vector2(115, 115);
            m._TargetPosY = 230;
            m._InitPosY = 100;
        });

        viewer.EnableDisable();
        host.Advance(0.55f);
        // Vectors and floats in the tuple are compared exactly, so the animation has to finish on
        // its targets and not merely near them.
        Assert.Equal((Vector3.One, new Vector2(115, 400), 230f), (menu.localScale, menu.sizeDelta, menu.anchoredPosition.Y));
        viewer.EnableDisable();
        // Closing is given a little longer than opening, 0.65 against 0.55 seconds.
        host.Advance(0.65f);
        Assert.Equal((Vector3.Zero, new Vector2(115, 115), 100f), (menu.localScale, menu.sizeDelta, menu.anchoredPosition.Y));
    }

    [Fact]
    public void The_side_bar_slides_out_to_its_button_and_back()
    {
        var bar = UiBuild.Group(canvas, "SideBar", UiPlace.Right(300));
        var side = bar.gameObject.AddComponent<SideBarController>();
        // The starting place is kept, because the bar's X is checked relative to it and must
        // return to it.
        float shown = bar.anchoredPosition.X;

        side.MaximazieMinimize();
        host.Advance(0.35f);
        Assert.False(side._IsMaximize);
        // The bar moves right by its width of 300 less the strip that stays visible; a strip of
        // 40, for example, would make that 260.
        Assert.Equal(shown + 300 - side._VisibleWhenMinimized, bar.anchoredPosition.X, 3);
        side.MaximazieMinimize();
        host.Advance(0.35f);
        Assert.Equal(shown, bar.anchoredPosition.X, 3);
    }

    [Fact]
    public void The_height_setter_holds_its_values_for_four_seconds_then_lets_go()
    {
        var parent = UiBuild.Group(canvas, "Parent", UiPlace.Centre(300, 300));
        var child = UiBuild.Group(parent, "Child", UiPlace.Centre(100, 100));
        var setter = canvas.gameObject.AddComponent<UIHeightSetter>(s =>
        {
            s._uiRect = child;
            s._uiRectParent = parent;
            s._height = 240;
            s._parentYPosition = -60;
            s._hackToMakeSureThePosition = true;
        });
        // No step lies between adding the component and this check, so the values must be applied
        // at once.
        Assert.Equal((240f, -60f), (child.rect.height, parent.anchoredPosition.Y));

        // Moving the parent stands for another layout change. During the first four seconds the
        // next step puts −60 back; after 4.1 seconds the same move is left alone and the coroutine
        // has ended.
        parent.anchoredPosition = Vector2.Zero;
        host.Step();
        Assert.Equal(-60f, parent.anchoredPosition.Y);
        host.Advance(4.1f);
        parent.anchoredPosition = Vector2.Zero;
        host.Step();
        Assert.Equal(0f, parent.anchoredPosition.Y);
        Assert.False(setter._setPos!.IsRunning);
    }

    [Fact]
    public void One_grid_cell_fills_the_screen_in_reference_units()
    {
        // The screen size is set before the fitter is added, as the cell size is read straight
        // afterwards. 1920 × 1080 pixels at a canvas scale of 1.5 are 1280 × 720 units.
        host.SetScreenSize(1920, 1080);
        var grid = UiBuild.Group(canvas, "Grid", UiPlace.Fill());
        grid.gameObject.AddComponent<GridLayoutGroup>();
        grid.gameObject.AddComponent<GridLayoutGroupSizeFitter>(f => f._canvas = canvas.gameObject.GetComponent<CanvasScaler>());
        Assert.Equal(new Vector2(1280, 720), grid.gameObject.GetComponent<GridLayoutGroup>()!.cellSize);
    }

    [Fact]
    public void The_relays_raise_their_events()
    {
        int clicks = 0, disabled = 0, activated = 0, deactivated = 0;
        var go = Panel("Relays", active: true);
        go.AddComponent<ClickListener>().triggerEvents.AddListener(() => clicks++);
        go.AddComponent<UIDisableAction>()._onDisabled.AddListener(() => disabled++);
        var events = go.AddComponent<ActivateEvent>();
        events._onActivate.AddListener(() => activated++);
        events._onDeactivate.AddListener(() => deactivated++);

        // The tap lands near a corner of the screen and not on the centred panel, so the listener
        // has to react to taps outside its own object.
        host.Tap(new Vector2(10, 10));
        events.Activate();
        events.Deactivate();
        // Deactivate is called twice and must raise its event twice: the relay does not remember
        // that it is already deactivated.
        events.Deactivate();
        // Raises the disabled event, and makes the second tap go uncounted, which leaves clicks at
        // 1.
        go.SetActive(false);
        host.Tap(new Vector2(10, 10));

        Assert.Equal((1, 1, 1, 2), (clicks, disabled, activated, deactivated));
    }

    [Fact]
    public void A_platform_marked_object_hides_on_its_first_frame()
    {
        var go = Panel("MobileOnly", active: true);
        // Added with its default settings; the object must be hidden after a single step.
        go.AddComponent<DisableObjectByPlatform>();
        host.Step();
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void Editing_a_field_lifts_its_panel_keeps_the_typed_text_and_lowers_it_when_the_field_lets_go()
    {
        var panel = UiBuild.Group(canvas, "Panel", UiPlace.At(UiCorner.Bottom, 600, 200, 0, 0));
        var field = UiBuild.Group(panel, "Field", UiPlace.Centre(400, 50)).gameObject.AddComponent<InputField>(f =>
            f.textComponent = UiBuild.Text(f.transform, "Text", "", UiPlace.Fill()));
        // The button lies over the field with the same size and place, so it receives the click
        // meant for the field.
        var cover = UiBuild.Button(panel, "ButtonField", "", "", UiPlace.Centre(400, 50));
        var keyboard = panel.gameObject.AddComponent<TouchscreenKeyboard>(k =>
        {
            k._inputField = field;
            k._btnInputField = cover;
            k._panel = panel;
            k._yActivePos = 300;
            k._yInactivePos = 0;
        });
        // The click on the cover is what starts editing: the helper lifts the panel and hides the
        // cover.
        cover.onClick.AddListener(keyboard.OnBeginEditValue);

        host.Click("Panel/ButtonField");
        host.Advance(0.55f);
        Assert.Equal(300, panel.anchoredPosition.Y, 3);
        Assert.False(cover.gameObject.activeSelf);
        // The field is never clicked itself, so typed text can only arrive if the helper has given
        // it the focus.
        host.TypeText("Manta");
        host.Step();
        Assert.Equal("Manta", keyboard._fieldText);

        // Ending the edit on the field alone must be enough for the helper to lower the panel and
        // bring the cover back.
        field.DeactivateInputField();
        host.Advance(0.55f);
        Assert.Equal(0, panel.anchoredPosition.Y, 3);
        Assert.True(cover.gameObject.activeSelf);
        Assert.False(keyboard._keyboard);
    }

    [Fact]
    public void A_tutorial_without_pages_hides_itself_and_reset_clears_every_flag()
    {
        var go = Panel("Tutorial");
        // Added while the object is inactive, so the component first wakes at SetActive(true) and
        // must hide the object within that call.
        go.AddComponent<TutorialPanel>();
        go.SetActive(true);
        Assert.False(go.activeSelf);

        AppData.Instance.isToolsTutorialShown = AppData.Instance.isActionTutorialShown = AppData.Instance.isMarkerTutorialShown = true;
        TutorialPanel.ResetTutorial();
        // Drops the AppData instance that was just changed, so that the flags checked below are
        // not simply read from that object.
        MonoData<AppData>.ResetInstance();
        // Both Enum names are written in full because System and HalvrenKit each have one, and
        // this file declares no alias.
        Assert.All(System.Enum.GetValues<HalvrenKit.Enum.Tutorial>(), t => Assert.False(TutorialPanel.IsShown(t)));
    }
}

using Engine;
using HalvrenKit;
using Permission = HalvrenKit.Enum.Permission;

namespace Marlune.Tests.Capture;

/// <summary>The desktop's permission settings page: the rows' states, allowing and forgetting, and how it is reached.</summary>
public sealed class PermissionSettingsPanelTests : IDisposable
{
    private readonly CaptureBed bed = new(desktop: true);

    public void Dispose() => bed.Dispose();

    private static PermissionRow Row(AppPermission p) => CaptureBed.Page.rows.Single(r => r.permission == p);

    private string State(AppPermission p) => bed.Host.FindUi($"PermissionSettings/Card/Row{p}/State")!.GetComponent<Text>()!.text;

    private string ButtonLabel(AppPermission p) => bed.Host.FindUi($"PermissionSettings/Card/Row{p}/Button/Label")!.GetComponent<Text>()!.text;

    [Fact]
    public void Opening_the_setting_page_shows_the_camera_and_microphone_with_their_answers()
    {
        ((DesktopPermissions)bed.Permissions).SetAnswer(AppPermission.Microphone, PermissionAnswer.DeniedAndDontAskAgain);
        PermissionController.OpenSettingPage();
        Assert.True(PermissionSettingsPanel.IsShowing);
        Assert.Equal("Not asked yet", State(AppPermission.Camera));
        Assert.Equal("Not allowed", State(AppPermission.Microphone));
        Assert.Equal("Allow", ButtonLabel(AppPermission.Camera));
    }

    [Fact]
    public void Allow_then_forget_goes_back_to_asking_again()
    {
        PermissionSettingsPanel.Show();
        bed.Host.Click("PermissionSettings/Card/RowCamera/Button");
        Assert.Equal(PermissionState.Allowed, Row(AppPermission.Camera).State);
        Assert.Equal("Allowed", State(AppPermission.Camera));
        Assert.Equal("Forget", ButtonLabel(AppPermission.Camera));
        Assert.True(PermissionController.HasPermission(Permission.CAMERA));

        bed.Host.Click("PermissionSettings/Card/RowCamera/Button");
        Assert.Equal(PermissionState.NotAsked, Row(AppPermission.Camera).State);
        bed.Host.Click("PermissionSettings/Card/ButtonClose");
        Assert.False(PermissionSettingsPanel.IsShowing);

        PermissionController.CheckPermissionAndroid(Permission.CAMERA, null);
        Assert.True(CaptureBed.Dialog.IsOpen);
    }

    [Fact]
    public void The_back_key_closes_the_page_but_answers_a_question_over_it_first()
    {
        PermissionSettingsPanel.Show();
        PermissionController.CheckPermissionAndroid(Permission.MICROPHONE, null);
        bed.Host.PressKey(KeyCode.Escape);
        Assert.False(CaptureBed.Dialog.IsOpen);
        Assert.True(PermissionSettingsPanel.IsShowing);
        bed.Host.PressKey(KeyCode.Escape);
        Assert.False(PermissionSettingsPanel.IsShowing);
    }

    [Fact]
    public void On_a_platform_without_remembered_answers_allow_grants_and_forget_changes_nothing()
    {
        using var plain = new CaptureBed();
        PermissionSettingsPanel.Show();
        var camera = Row(AppPermission.Camera);
        camera.OnButton();
        Assert.True(plain.Headless.HasPermission(AppPermission.Camera));
        camera.OnButton();
        Assert.Equal(PermissionState.Allowed, camera.State);
    }
}

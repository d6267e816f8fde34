using Engine;
using HalvrenKit;
using Permission = HalvrenKit.Enum.Permission;

namespace Marlune.Tests.Capture;

/// <summary>The checks: what they return and store, which requests they make and when callers hear back.</summary>
public sealed class PermissionControllerTests : IDisposable
{
    private readonly CaptureBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void A_granted_camera_is_not_asked_for_again_and_the_callback_comes_at_once()
    {
        bed.Headless.Grant(AppPermission.Camera);
        int called = 0;
        PermissionController.CheckPermissionAndroid(Permission.CAMERA, () => called++);
        Assert.Equal(1, called);
        Assert.True(PermissionController.isCameraPermitted);
        Assert.Empty(bed.Headless.Requests);
    }

    [Fact]
    public void An_ungranted_camera_is_asked_for_and_its_flag_stays_false_until_a_later_check()
    {
        int called = 0;
        PermissionController.CheckPermissionAndroid(Permission.CAMERA, () => called++);
        Assert.Equal(1, called);
        Assert.False(PermissionController.isCameraPermitted);
        Assert.Equal([AppPermission.Camera], bed.Headless.Requests);
        Assert.True(PermissionController.IsAsking(Permission.CAMERA));

        bed.Host.Step();
        Assert.False(PermissionController.IsAsking(Permission.CAMERA));
        Assert.True(PermissionController.HasPermission(Permission.CAMERA));
        Assert.False(PermissionController.isCameraPermitted);
        PermissionController.CheckPermissionAndroid(Permission.CAMERA, null);
        Assert.True(PermissionController.isCameraPermitted);
        Assert.Single(bed.Headless.Requests);
    }

    [Fact]
    public void Checking_everything_asks_for_camera_microphone_and_storage_in_this_order()
    {
        PermissionController.CheckPermissionAndroid();
        Assert.Equal([AppPermission.Camera, AppPermission.Microphone, AppPermission.Storage], bed.Headless.Requests);
        Assert.False(PermissionController.isCameraPermitted || PermissionController.isMicrophonePermitted || PermissionController.isStoragePermitted);
    }

    [Fact]
    public void A_question_still_open_is_not_asked_a_second_time()
    {
        Assert.False(PermissionController.Instance.CheckPermissionAndroidMicrophone());
        Assert.False(PermissionController.Instance.CheckPermissionAndroidMicrophone());
        Assert.Single(bed.Headless.Requests);
    }

    [Theory]
    [InlineData(PermissionAnswer.Granted, PermissionAnswer.Granted, true, true)]
    [InlineData(PermissionAnswer.Denied, PermissionAnswer.Granted, false, true)]
    [InlineData(PermissionAnswer.Denied, PermissionAnswer.DeniedAndDontAskAgain, false, false)]
    public void TheWaitingChecksStoreTheAnswersAndStorageIsAlwaysAllowed(PermissionAnswer camera, PermissionAnswer microphone, bool cameraFlag, bool microphoneFlag)
    {
        bed.Headless.SetAnswer(AppPermission.Camera, camera);
        bed.Headless.SetAnswer(AppPermission.Microphone, microphone);
        PermissionController.CheckPermissionIOS();
        bed.Host.Step(4);
        Assert.Equal(cameraFlag, PermissionController.isCameraPermitted);
        Assert.Equal(microphoneFlag, PermissionController.isMicrophonePermitted);
        Assert.True(PermissionController.isStoragePermitted);
        Assert.Equal([AppPermission.Camera, AppPermission.Microphone], bed.Headless.Requests);
    }

    [Fact]
    public void The_waiting_check_of_another_kind_does_nothing()
    {
        PermissionController.CheckPermissionIOS(Permission.STORAGE);
        bed.Host.Step(2);
        Assert.Empty(bed.Headless.Requests);
        Assert.False(PermissionController.isStoragePermitted);
    }

    [Fact]
    public void Flags_belong_to_one_run()
    {
        bed.Headless.Grant(AppPermission.Camera);
        PermissionController.CheckPermissionAndroid(Permission.CAMERA, null);
        Assert.True(PermissionController.isCameraPermitted);
        using var next = new CaptureBed();
        Assert.False(PermissionController.isCameraPermitted);
    }
}

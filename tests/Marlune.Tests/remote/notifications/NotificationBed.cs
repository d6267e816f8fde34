using ContentServer.Hosting;
using HalvrenKit;
using Marlune.Tests.Scenes.Ar;
using Marlune.Tests.Scenes.Intro;

namespace Marlune.Tests.Remote.Notifications;

/// <summary>
/// A content service serving a notification list the test writes, with the sample's species pictures, and a
/// data folder that outlives each run of the app on it.
/// </summary>
internal sealed class NotificationBed : IAsyncDisposable
{
    public static readonly string[] Pictures = ["ClownAnemonefish.png", "ReefMantaRay.png", "GreenSeaTurtle.png", "GiantKelp.png"];

    private NotificationBed(string served, RunningContentServer server)
    {
        Served = served;
        Server = server;
    }

    public string Served { get; }
    public RunningContentServer Server { get; }
    public DataFolder Folder { get; } = new();

    public string Url => Server.BaseUrl.ToString();

    public static async Task<NotificationBed> StartAsync(string notificationsJson)
    {
        string served = Path.Combine(Path.GetTempPath(), "marlune-served-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Path.Combine(served, "pictures"));
        foreach (string picture in Pictures)
            File.Copy(Path.Combine(ServedTexts.Sample, "pictures", picture), Path.Combine(served, "pictures", picture));
        File.WriteAllText(Path.Combine(served, "notifications.json"), notificationsJson);
        return new NotificationBed(served, await ContentServerHost.StartAsync(served));
    }

    /// <summary>Writes a file into the served folder (a broken picture, say).</summary>
    public void Serve(string relativePath, byte[] bytes) => File.WriteAllBytes(Path.Combine(Served, relativePath), bytes);

    /// <summary>A run of the app on the bed's data folder, talking to the bed's service.</summary>
    public IntroRun Run() => new(Folder.Path, Url);

    public static bool PopupShown => ServerNotificationController.HasInstance && ServerNotificationController.Instance.notificationPanel is { activeSelf: true };

    public static bool ListShown => ServerNotificationController.HasInstance && ServerNotificationController.Instance._notifListPanel is { } p && p.gameObject.activeSelf;

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Folder.Dispose();
        try { Directory.Delete(Served, recursive: true); } catch (IOException) { }
    }
}

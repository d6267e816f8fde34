using System.Numerics;
using Engine;
using Engine.Testing;
using HalvrenKit;
using Marlune.Tests.Scenes.Ar;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Kelpbox;

/// <summary>
/// One run of the real app headless at 1/30 s on a data folder that may outlive it (a later run finds the tank the
/// earlier one saved), offline. <see cref="Open"/> goes straight into the tank scene.
/// </summary>
internal sealed class TankRun : IDisposable
{
    private readonly IDisposable settings;

    public TankRun(string? dataDir = null)
    {
        Host = new TestHost(dataDir: dataDir);
        settings = AppSettings.Override(AppSettings.ForServer(ArRun.ClosedServer));
        MarluneApp.Install(Host.World);
        LanguageController.CopyTranslationFileFromResource(Enum.TextType.UI);
    }

    public TestHost Host { get; }

    public static string FilePath => SaveLoad.FilePath;

    public static ObjectSpawner Spawner => ObjectSpawner.Instance;

    public static List<GameObject> Objects => Spawner._objs;

    /// <summary>Species and counts of the tank, in order first met.</summary>
    public static string Census => string.Join(",", Objects.GroupBy(o => TankNames.KeyOf(o.name)).Select(g => g.Key + "=" + g.Count()));

    public void Open() => Host.LoadScene((int)Enum.Scene.AR_KELPBOX);

    /// <summary>Writes a tank file before the scene opens.</summary>
    public static void WriteFile(string text) => File.WriteAllText(FilePath, text);

    /// <summary>Where an object is on the screen (pixels from the bottom left).</summary>
    public static Vector2 OnScreen(GameObject obj)
    {
        var p = Camera.main!.WorldToScreenPoint(obj.transform.position);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Brings the strip up when it is down and clicks a species on it, as a user does.</summary>
    public void Pick(string key)
    {
        var strip = GameObject.FindObjectOfType<LibraryScrollViewAnimation>()!;
        if (!strip.GetIsUp())
        {
            Host.Click("SpeciesStrip/ButtonArrow");
            Host.Advance(LibraryScrollViewAnimation.SlideSeconds + 0.1f);
        }
        // Scroll the strip until the species' button is well on the screen.
        for (int i = 0; i < 10; i++)
        {
            float x = Host.ScreenCenterOf(Host.FindUi("Content/" + key)!).X;
            if (x > 80 && x < Host.World.Services.ScreenWidth - 80) break;
            Host.Drag(new Vector2(640, 70), new Vector2(x < 80 ? 1100 : 180, 70));
            Host.Advance(0.5f);
        }
        Host.Click("Content/" + key);
    }

    /// <summary>Presses and releases on a tank object where it is now.</summary>
    public void TapOn(GameObject obj) => Host.Tap(OnScreen(obj));

    public void Dispose()
    {
        settings.Dispose();
        Host.Dispose();
    }
}

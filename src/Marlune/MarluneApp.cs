using Engine;

namespace Marlune;

/// <summary>
/// Puts the app into a world: registers its scenes, templates and icons. The desktop executable and the
/// end-to-end tests call <see cref="Install"/> once, then load the start-up scene.
/// </summary>
public static class MarluneApp
{
    /// <summary>Registers scenes, templates and icons into the current world. Safe to call once per world.</summary>
    public static void Install(World world)
    {
        FlagIcons.Register();
        TemplateCatalog.RegisterAll();
        SceneCatalog.RegisterAll(world.Scenes);
        SpeciesTitleVoice.Speaker = VoiceTitlePlayer.Speak;
        // The start-up scene fetches the notifications once per start.
        IntroSceneController.RequestServerNotifications = () => HalvrenKit.ServerNotificationController.GetNotificationFromServer();
    }

    /// <summary>Installs the app and opens its first scene.</summary>
    public static void Start(World world)
    {
        Install(world);
        world.Scenes.LoadScene(SceneCatalog.FirstScene);
    }
}

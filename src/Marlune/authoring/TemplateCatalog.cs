namespace Marlune;

/// <summary>Registers every template (service templates under "!HalvrenKit/Prefab/", species models under "Models/").</summary>
public static class TemplateCatalog
{
    public static void RegisterAll()
    {
        // One line per template: its resource path and its builder.
        Engine.Resources.Register(DownloadControllerTemplate.Path, DownloadControllerTemplate.Build);
        Engine.Resources.Register(LanguageControllerTemplate.Path, LanguageControllerTemplate.Build);
        Engine.Resources.Register(TransitionControllerTemplate.Path, TransitionControllerTemplate.Build);
        Engine.Resources.Register(MessageBoxTemplate.Path, MessageBoxTemplate.Build);
        Engine.Resources.Register(ArModelManagerTemplate.Path, ArModelManagerTemplate.Build);
        Engine.Resources.Register(AudioControllerTemplate.Path, AudioControllerTemplate.Build);
        Engine.Resources.Register(BubbleEffectTemplate.Path, BubbleEffectTemplate.Build);
        Engine.Resources.Register(PermissionControllerTemplate.Path, PermissionControllerTemplate.Build);
        Engine.Resources.Register(IntroSceneController.OnBoardingPath, OnBoardingTemplate.Build);
        Engine.Resources.Register(VideoControllerTemplate.Path, VideoControllerTemplate.Build);
        Engine.Resources.Register(VoiceTitlePlayerTemplate.Path, VoiceTitlePlayerTemplate.Build);
        Engine.Resources.Register(TweenControllerTemplate.Path, TweenControllerTemplate.Build);
        Engine.Resources.Register(ServerNotificationControllerTemplate.Path, ServerNotificationControllerTemplate.Build);
        Models.FishModels.RegisterAll();
        Models.Habitats.HabitatModels.RegisterAll();
    }
}

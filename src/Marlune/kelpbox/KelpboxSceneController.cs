using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>The tank scene's controller: announces the screen, plays the tank's ambience while the scene lasts, and
/// offers the way back to the AR scene the user came from.</summary>
public sealed class KelpboxSceneController : SceneController
{
    public AudioClip? _ambience;

    protected override void Start()
    {
        base.Start();
        FirebaseManager.Instance.analytics.SelectedScreenKelpboxMode();
        AudioController.PlayAudio(Enum.AudioType.SFX, _ambience);
    }

    protected override void OnDestroy()
    {
        // The ambience loops on a channel that outlives the scene.
        if (AudioController.HasInstance) AudioController.StopAllAmbience();
    }
}

using Engine;

namespace HalvrenStudio;

/// <summary>On its first frame, widens its rectangle to the main camera's aspect at its current height.</summary>
public sealed class WorldCanvasFitterToCam : Behaviour
{
    public Camera? _cam;

    protected override void Start()
    {
        if (gameObject.rectTransform is not { } rect || Camera.main is not { } cam) return;
        rect.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, rect.rect.height * cam.aspect);
    }
}

/*
 * Copies the style data's size and sprite onto the object's rectangle and image on Awake, and
 * again on each OnSkinGui call.
 */
using Engine;

namespace HalvrenStudio;

/// <summary>Gives its button the size and picture of its style data.</summary>
public sealed class ButtonStyleUI : BaseStyleUI
{
    public ButtonStyleUIData? _StyleData;

    protected override void Awake() => OnSkinGui();

    public override void OnSkinGui()
    {
        if (_StyleData is null) return;
        _MyImage = GetComponent<Image>();
        _MyButton = GetComponent<Button>();
        _TargetRectTransform = gameObject.rectTransform;
        if (_TargetRectTransform is not null) _TargetRectTransform.sizeDelta = new System.Numerics.Vector2(_StyleData.WidthButton, _StyleData.HeightButton);
        // A style without a sprite leaves the image's current picture, whereas the size is written
        // even when zero.
        if (_StyleData.BaseSprite is not null && _MyImage is not null) _MyImage.sprite = _StyleData.BaseSprite;
    }
}

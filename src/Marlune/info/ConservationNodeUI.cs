using Engine;

namespace Marlune;

/// <summary>One node of the conservation scale: shown, with the status picture, when its status is the species'.</summary>
public sealed class ConservationNodeUI : Behaviour
{
    public Image? _image;
    public Text? _text;

    public void Activate(Sprite? image, string text)
    {
        gameObject.SetActive(true);
        if (_image is not null) _image.sprite = image;
    }

    public void Deactivate() => gameObject.SetActive(false);
}

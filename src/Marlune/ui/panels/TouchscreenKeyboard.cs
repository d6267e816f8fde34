using Engine;

namespace HalvrenStudio;

/// <summary>
/// Keeps a text field in view while it is edited: when editing begins the panel slides up to
/// <see cref="_yActivePos"/>, out of the way of an on-screen keyboard, and slides back when it ends. On the
/// desktop the physical keyboard types straight into the field; the text is kept in <see cref="_fieldText"/>.
/// Editing ends with the field's own end (Enter, Escape) or when the field loses the focus.
/// </summary>
public sealed class TouchscreenKeyboard : Behaviour
{
    public const float SlideSeconds = 0.5f;

    public InputField? _inputField;

    /// <summary>The button over the field that starts an edit; hidden while editing.</summary>
    public Button? _btnInputField;

    public RectTransform? _panel;
    public float _yActivePos;
    public float _yInactivePos;
    public string _fieldText = "";

    /// <summary>Whether an edit is open (the stand-in for the system keyboard's session).</summary>
    public bool _keyboard;

    private Tween? slide;

    public void OnBeginEditValue()
    {
        if (_keyboard) return;
        _keyboard = true;
        _btnInputField?.gameObject.SetActive(false);
        _inputField?.ActivateInputField();
        Slide(_yActivePos);
    }

    public void OnValueChange()
    {
        if (_inputField is not null) _fieldText = _inputField.text;
    }

    public void OnEndEditValue()
    {
        if (!_keyboard) return;
        _keyboard = false;
        OnValueChange();
        _btnInputField?.gameObject.SetActive(true);
        Slide(_yInactivePos);
    }

    /// <summary>Stops the slides and puts the panel at its resting height at once.</summary>
    public void DirectlySetPositionToActive()
    {
        gameObject.DOKill();
        if (slide is { } running && running.IsActive()) running.Kill();
        if (_panel is not null) _panel.anchoredPosition = _panel.anchoredPosition with { Y = _yInactivePos };
    }

    protected override void Update()
    {
        if (!_keyboard || _inputField is null) return;
        OnValueChange();
        if (!_inputField.isFocused) OnEndEditValue();
    }

    private void Slide(float y)
    {
        if (_panel is null) return;
        if (slide is { } running && running.IsActive()) running.Kill();
        slide = _panel.DOAnchorPosY(y, SlideSeconds);
    }
}

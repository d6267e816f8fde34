using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace HalvrenStudio;

/// <summary>A button caption that follows a horizontal pager: one interface text key per page.</summary>
public sealed class HorizontalScrollButtonText : Behaviour
{
    public Text? _buttonText;
    public string[] _uiLexoraKeyStrings = [];

    public void OnSelectNode(int index)
    {
        if (_buttonText is null || index < 0 || index >= _uiLexoraKeyStrings.Length) return;
        _buttonText.text = LanguageController.GetTranslation(Enum.TextType.UI, _uiLexoraKeyStrings[index]);
    }
}

using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace HalvrenStudio;

/// <summary>A description that follows a horizontal pager: one interface text key per page.</summary>
public sealed class HorizontalScrollTextDescription : Behaviour
{
    public Text? _uiText;
    public string[] _uiLexoraKeyDescription = [];

    public void OnSelectNode(int index)
    {
        if (_uiText is null || index < 0 || index >= _uiLexoraKeyDescription.Length) return;
        _uiText.text = LanguageController.GetTranslation(Enum.TextType.UI, _uiLexoraKeyDescription[index]);
    }
}

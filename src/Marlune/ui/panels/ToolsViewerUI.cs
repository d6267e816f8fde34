using Engine;

namespace HalvrenStudio;

/// <summary>A button that shows and hides one panel.</summary>
public sealed class ToolsViewerUI : Behaviour
{
    public bool _IsEnable;
    public GameObject? _ToolsPanel;

    public void OnClickTools()
    {
        _IsEnable = !_IsEnable;
        _ToolsPanel?.SetActive(_IsEnable);
    }
}

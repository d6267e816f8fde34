using Engine;

namespace HalvrenStudio;

/// <summary>Page dots of a horizontal pager: the dot of the page shown gets the active picture.</summary>
public sealed class HorizontalScrollNode : Behaviour
{
    public Sprite? _activeImage;
    public Sprite? _inactiveImage;
    public Image[] _nodes = [];
    public int _currentSelectedIndex;

    public void OnSelectNode(int index)
    {
        if (_currentSelectedIndex >= 0 && _currentSelectedIndex < _nodes.Length) _nodes[_currentSelectedIndex].sprite = _inactiveImage;
        if (index >= 0 && index < _nodes.Length) _nodes[index].sprite = _activeImage;
        _currentSelectedIndex = index;
    }
}

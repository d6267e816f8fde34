using Engine;

namespace Marlune;

/// <summary>One species button of the library: a click selects its species.</summary>
public sealed class SelectItemController : Behaviour
{
    public string _Key = "";

    public void OnClick() => LibraryManager.Instance.SelectedItem(_Key);
}

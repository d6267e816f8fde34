using Engine;

namespace Marlune;

/// <summary>
/// A species' name on a button or under a picture, in the current language from the scene's start. In the
/// library it follows each selection too, since the descriptions are loaded at the first one.
/// </summary>
public sealed class SpeciesNameLabel : Behaviour
{
    public string key = "";
    public Text? label;

    private LibraryManager? manager;

    protected override void Start()
    {
        Refresh();
        if (!LibraryManager.HasInstance) return;
        manager = LibraryManager.Instance;
        manager.OnSelected += Refresh;
    }

    protected override void OnDestroy()
    {
        if (manager) manager!.OnSelected -= Refresh;
    }

    private void Refresh(ItemLibrary selected) => Refresh();

    private void Refresh()
    {
        if (label is null) return;
        string name = SpeciesTexts.Name(key);
        if (label.text != name) label.text = name;
    }
}

using Engine;

namespace Marlune;

/// <summary>A species' name on a library button, in the current language once the descriptions are loaded (at the first selection).</summary>
public sealed class SpeciesNameLabel : Behaviour
{
    public string key = "";
    public Text? label;

    private LibraryManager? manager;

    protected override void Start()
    {
        manager = LibraryManager.Instance;
        manager.OnSelected += Refresh;
    }

    protected override void OnDestroy()
    {
        if (manager) manager!.OnSelected -= Refresh;
    }

    private void Refresh(ItemLibrary selected)
    {
        if (label is null || ArModelManager.Instance.MyLibraryData.GetItemLibrary(key) is not { } item) return;
        string name = SpeciesTexts.Name(item);
        if (label.text != name) label.text = name;
    }
}

using Engine;

namespace Marlune;

/// <summary>The selected species' scientific name (from the description file when it has one, else the catalogue's).</summary>
public sealed class ScientificNameLabel : Behaviour
{
    public Text? label;

    private LibraryManager? manager;

    protected override void Start()
    {
        manager = LibraryManager.Instance;
        manager.OnSelected += Show;
    }

    protected override void OnDestroy()
    {
        if (manager) manager!.OnSelected -= Show;
    }

    private void Show(ItemLibrary item)
    {
        if (label is not null) label.text = SpeciesTexts.ScientificName(item);
    }
}

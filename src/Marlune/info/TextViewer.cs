using Engine;

namespace Marlune;

/// <summary>
/// The species' name and story in the current language (the catalogue's own texts where the description file has
/// none), with the story scrolled back to its top on every selection.
/// </summary>
public sealed class TextViewer : Behaviour
{
    public const float ScrollTopSeconds = 0.5f;

    public Text? _NameText;
    public Text? _DescriptionNameText;
    public ScrollRect? _ScrollDescription;
    public ItemLibrary? _SelectedItemLibrary;

    private LibraryManager? _LibraryManager;
    private FrameTask? adjusting;

    protected override void Start()
    {
        _LibraryManager = LibraryManager.Instance;
        _LibraryManager.OnSelected += ChangeText;
    }

    protected override void OnDestroy()
    {
        if (_LibraryManager) _LibraryManager!.OnSelected -= ChangeText;
    }

    public void ChangeText(ItemLibrary item)
    {
        if (_NameText is not null) _NameText.text = SpeciesTexts.Name(item);
        if (_DescriptionNameText is not null) _DescriptionNameText.text = SpeciesTexts.Description(item);
        if (adjusting is { IsRunning: true }) StopTask(adjusting);
        adjusting = StartTask(AdjustTextPosition());
    }

    /// <summary>Holds the story at its top for half a second, while its new length settles.</summary>
    public IEnumerator<Wait> AdjustTextPosition()
    {
        float timer = ScrollTopSeconds;
        while (timer > 0f)
        {
            timer -= Time.deltaTime;
            if (_ScrollDescription is not null) _ScrollDescription.verticalNormalizedPosition = 1f;
            yield return Wait.NextFrame;
        }
    }
}

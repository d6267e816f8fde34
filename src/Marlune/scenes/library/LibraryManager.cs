using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The library's selection: the chosen catalogue entry and its key. Every selection mutes the ambience, shows
/// the action button for animals only, tells the model stage and the panels (<see cref="OnSelected"/>), is
/// remembered as <see cref="AppData.selectedFishInLibrary"/> (the display name) and is narrated when narration
/// mode is on.
/// </summary>
public sealed class LibraryManager : MonoSingleton<LibraryManager>
{
    public GameObject? actionButton;
    public VoiceOverPlayer? _voPlayer;

    private ItemLibrary? _selectedItem;
    private string _selectedKey = "";

    public event SelectedItemInLibrary? OnSelected;

    public ItemLibrary? selectedItem => _selectedItem;

    public string selectedKey => _selectedKey;

    public VoiceOverPlayer? voPlayer => _voPlayer;

    public LibraryManager() => destroyOnLoad = true;

    public void SelectedItem(string key)
    {
        FirebaseManager.Instance.analytics.AnalyticsSelectObjectLibraryMode(key);
        AudioController.MuteAllAmbience();
        var item = ArModelManager.Instance.MyLibraryData.GetItemLibrary(key);
        if (item is null)
        {
            Debug.LogWarning($"The library has no entry '{key}' to show.");
            return;
        }
        _selectedItem = item;
        _selectedKey = key;
        if (actionButton) actionButton!.SetActive(item.Type == Enum.MarkerType.FISH);
        OnSelected?.Invoke(item);
        AppData.Instance.selectedFishInLibrary = item.Name;
        AppData.SaveData();
        _voPlayer?.PlayVO();
    }
}

using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The library's keys: the up and down arrows step through the species in list order (the list follows), and
/// N switches narration, as its button does. Nothing happens while a message box is open.
/// </summary>
public sealed class LibraryKeys : Behaviour
{
    public ScrollRect? list;

    protected override void Update()
    {
        if (MessageBox.IsModalOpen || !LibraryManager.HasInstance) return;
        var manager = LibraryManager.Instance;
        if (Input.GetKeyDown(KeyCode.N)) manager.voPlayer?.PlayVOToggle();
        int step = Input.GetKeyDown(KeyCode.DownArrow) ? 1 : Input.GetKeyDown(KeyCode.UpArrow) ? -1 : 0;
        if (step == 0) return;
        var library = ArModelManager.Instance.MyLibraryData;
        int count = library.NumberLibraryData();
        int index = library.GetIndexByKey(manager.selectedKey);
        if (count == 0 || index < 0) return;
        int next = Math.Clamp(index + step, 0, count - 1);
        if (next == index) return;
        manager.SelectedItem(library.GetIDByIndex(next));
        if (list is not null) list.verticalNormalizedPosition = 1f - next / (float)Math.Max(1, count - 1);
    }
}

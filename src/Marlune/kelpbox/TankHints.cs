using Engine;

namespace Marlune;

/// <summary>
/// The line of help at the top of the tank and the count beside the title: how to add an animal while the tank is
/// empty, how to place one while it is being dragged, that the tank is full when it is, and otherwise that animals
/// can be selected. Exactly one hint label is shown; the count reads "n / limit".
/// </summary>
public sealed class TankHints : Behaviour
{
    public ObjectSpawner? spawner;
    public GameObject? empty, dragging, full, selecting;
    public Text? count;

    private GameObject? shown;
    private int shownCount = -1;

    protected override void Update()
    {
        if (spawner is null) return;
        int n = spawner.Count;
        var hint = spawner.IsDragging ? dragging : n == 0 ? empty : n >= spawner._maxObjectInTank ? full : selecting;
        if (!ReferenceEquals(hint, shown))
        {
            foreach (var h in new[] { empty, dragging, full, selecting }) h?.SetActive(ReferenceEquals(h, hint));
            shown = hint;
        }
        if (n != shownCount && count is not null)
        {
            count.text = n + " / " + spawner._maxObjectInTank;
            shownCount = n;
        }
    }
}

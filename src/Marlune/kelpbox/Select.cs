using Engine;

namespace Marlune;

/// <summary>Tap selection of a tank object: each press on its collider flips it between selected and not, tells the
/// spawner, and shows or hides the object's selection ring. Presses that drag a new animal select nothing.</summary>
public sealed class Select : Behaviour
{
    public bool _isSelected;

    /// <summary>The ring shown around the object while it is selected (added by the spawner).</summary>
    public SelectionRing? ring;

    protected override void OnMouseDown()
    {
        // While a new animal follows the pointer, presses belong to its drag, wherever they land.
        if (ObjectSpawner.HasInstance && ObjectSpawner.Instance.IsDragging) return;
        Debug.Log("Select " + gameObject.name);
        SelectAction();
    }

    public void SelectAction()
    {
        _isSelected = !_isSelected;
        if (_isSelected) ObjectSpawner.Instance.SelectAnObject(gameObject.name);
        else ObjectSpawner.Instance.UnselectAnObject(gameObject.name);
        if (ring) ring!.Show(_isSelected);
    }
}

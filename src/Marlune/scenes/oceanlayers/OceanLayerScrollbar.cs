using Engine;

namespace Marlune;

/// <summary>Holder on the depth scrollbar: takes its own scrollbar on its first frame.</summary>
public sealed class OceanLayerScrollbar : Behaviour
{
    public Scrollbar? boundScrollbar;
    public Scrollbar? thisScrollbar;

    protected override void Start() => thisScrollbar ??= GetComponent<Scrollbar>();

    public void OnSliderValueChanged() { }
}

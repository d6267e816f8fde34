using Engine;

namespace Marlune;

/// <summary>One status of the conservation scale: its picture and its node on the scale.</summary>
public sealed class ConservationIconData
{
    public string name = "";
    public Sprite? image;
    public RectTransform? position;
    public ConservationNodeUI? nodeUI;
}

using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>One food the diet pop-up can show, with its own icon and label.</summary>
public sealed class DietDataModule : Behaviour
{
    public Enum.DietLibrary _DietStatus;

    public Enum.DietLibrary DietStatus => _DietStatus;
}

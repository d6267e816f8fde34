using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>Marks a node of the conservation scale with the status it stands for.</summary>
public sealed class ConservationDataModule : Behaviour
{
    public Enum.ConservationStatusLibrary _Status;

    public Enum.ConservationStatusLibrary Status => _Status;
}

using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>One threat the threat pop-up can show, with its own icon and label.</summary>
public sealed class ThreatDataModule : Behaviour
{
    public Enum.ThreatStatusLibrary _ThreatStatus;

    public Enum.ThreatStatusLibrary ThreatStatus => _ThreatStatus;
}

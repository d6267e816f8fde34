using System.Numerics;
using Engine;

namespace HalvrenStudio;

/// <summary>Where a tutorial page points: the object it explains and a spot beside it (data for the page's layout).</summary>
public sealed class TutorialPanelItem : Behaviour
{
    public GameObject? targetTutorialObject;
    public Vector3 targetPosition;
}

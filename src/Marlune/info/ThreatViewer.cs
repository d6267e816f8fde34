/*
 * Switches a fixed set of threat modules on or off to match the species passed to Setup, and
 * slides their shared scroll between its two ends.
 */
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>The threats pop-up: the modules of the species' threats, with paging buttons for more than five.</summary>
public sealed class ThreatViewer : PropertiesPopUp
{
    public int _numActiveButtonNextPrev = 5;
    public Button? _buttonNext;
    public Button? _buttonPrev;
    public ThreatDataModule[] _Threats = [];
    public CanvasGroup? _ThreatPopUp;
    public ScrollRect? _scroll;

    public ThreatViewer() => Name = Enum.Properties.THREAT;

    public override void Init()
    {
        base.Init();
        _ThreatPopUp = popUp;
    }

    protected override void Setup(ItemLibrary item) => SetupThreats(item);

    /// <summary>
    /// Paging depends on how many threats the species lists, not how many modules light up: 5 hides
    /// the buttons, 6 shows them, and a threat without a module in _Threats still counts.
    /// </summary>
    public void SetupThreats(ItemLibrary item) =>
        PropertyPages.Show(_Threats, m => item.ThreatLibraries.Contains(m.ThreatStatus), item.ThreatLibraries.Length,
            _numActiveButtonNextPrev, _buttonNext, _buttonPrev, _scroll);

    /// <summary>
    /// Glides to position 1, the far end, however many threats are listed.
    /// </summary>
    public void NextPage() => PropertyPages.Turn(_scroll, forward: true);

    public void PreviousPage() => PropertyPages.Turn(_scroll, forward: false);
}

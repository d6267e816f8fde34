/*
 * Each method flips its own panel by a stored flag, not by the panel's real state, so the flags
 * must start out matching what is visible.
 */
using Engine;

namespace HalvrenStudio;

/// <summary>Two panels of which at most one shows: opening either hides the other.</summary>
public sealed class PanelViewerUI : Behaviour
{
    public GameObject? _PanelFeatures;
    public GameObject? _PanelTools;
    public bool _IsShowingPanelFeatures;
    public bool _IsShowingPanelTools;

    public void ShowPanelFeatures()
    {
        bool wasShowing = _IsShowingPanelFeatures;
        _IsShowingPanelFeatures = !wasShowing;
        _PanelFeatures?.SetActive(!wasShowing);
        // The other panel is checked by activeSelf, so one switched on elsewhere is hidden too.
        if (wasShowing || _PanelTools is not { activeSelf: true }) return;
        _PanelTools.SetActive(false);
        _IsShowingPanelTools = false;
    }

    public void ShowPanelTools()
    {
        bool wasShowing = _IsShowingPanelTools;
        _IsShowingPanelTools = !wasShowing;
        _PanelTools?.SetActive(!wasShowing);
        if (wasShowing || _PanelFeatures is not { activeSelf: true }) return;
        _PanelFeatures.SetActive(false);
        // Cleared so that the next ShowPanelFeatures opens the panel.
        _IsShowingPanelFeatures = false;
    }
}

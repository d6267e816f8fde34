using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace HalvrenStudio;

/// <summary>
/// A tutorial of a few pages, remembered across runs: while its flag in the record is clear it shows its
/// first page each time it is enabled; the next button turns the pages and, past the last one, the tutorial
/// counts as seen (its flag is set and saved) and hides itself, for this run and the next ones.
/// </summary>
public sealed class TutorialPanel : Behaviour
{
    public Enum.Tutorial tutorialEnum;
    public GameObject[] tutorialPanels = [];
    public int tutorialIndex;

    protected override void OnEnable()
    {
        if (tutorialPanels.Length == 0 || IsShown(tutorialEnum))
        {
            gameObject.SetActive(false);
            return;
        }
        tutorialIndex = 0;
        ShowPage(0);
    }

    /// <summary>Turns to the next page; past the last one the tutorial is done.</summary>
    public void ShowNextTutorial()
    {
        if (tutorialIndex + 1 < tutorialPanels.Length)
        {
            ShowPage(++tutorialIndex);
            return;
        }
        Finish();
    }

    /// <summary>Marks the tutorial as seen and hides it.</summary>
    public void Finish()
    {
        SetShown(tutorialEnum, true);
        AppData.SaveData();
        gameObject.SetActive(false);
    }

    /// <summary>Clears the six tutorial flags, so every tutorial shows again.</summary>
    public static void ResetTutorial()
    {
        foreach (var t in System.Enum.GetValues<Enum.Tutorial>()) SetShown(t, false);
        AppData.SaveData();
    }

    public static bool IsShown(Enum.Tutorial tutorial)
    {
        var data = AppData.Instance;
        return tutorial switch
        {
            Enum.Tutorial.TOOLS => data.isToolsTutorialShown,
            Enum.Tutorial.FEATURE => data.isFeatureTutorialShown,
            Enum.Tutorial.MARKERLESS => data.isMarkerlessTutorialShown,
            Enum.Tutorial.REPOSITION => data.isRepositionTutorialShown,
            Enum.Tutorial.MARKER => data.isMarkerTutorialShown,
            Enum.Tutorial.ACTION => data.isActionTutorialShown,
            _ => false,
        };
    }

    private static void SetShown(Enum.Tutorial tutorial, bool shown)
    {
        var data = AppData.Instance;
        switch (tutorial)
        {
            case Enum.Tutorial.TOOLS: data.isToolsTutorialShown = shown; break;
            case Enum.Tutorial.FEATURE: data.isFeatureTutorialShown = shown; break;
            case Enum.Tutorial.MARKERLESS: data.isMarkerlessTutorialShown = shown; break;
            case Enum.Tutorial.REPOSITION: data.isRepositionTutorialShown = shown; break;
            case Enum.Tutorial.MARKER: data.isMarkerTutorialShown = shown; break;
            case Enum.Tutorial.ACTION: data.isActionTutorialShown = shown; break;
        }
    }

    private void ShowPage(int index)
    {
        for (int i = 0; i < tutorialPanels.Length; i++)
            if (tutorialPanels[i]) tutorialPanels[i].SetActive(i == index);
    }
}

using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>The diet pop-up: the modules of what the species eats, with paging buttons for more than five.</summary>
public sealed class DietsViewer : PropertiesPopUp
{
    public DietDataModule[] _Diets = [];
    public CanvasGroup? _DietsPopUp;
    public int _numActiveButtonNextPrev = 5;
    public Button? _buttonNext;
    public Button? _buttonPrev;
    public ScrollRect? _scroll;

    /// <summary>Shown when the species' diet list is empty (a habitat that lives on bacteria, a cave).</summary>
    public GameObject? _emptyNote;

    public DietsViewer() => Name = Enum.Properties.DIET;

    public override void Init()
    {
        base.Init();
        _DietsPopUp = popUp;
    }

    protected override void Setup(ItemLibrary item) => SetupDiets(item);

    public void SetupDiets(ItemLibrary item)
    {
        PropertyPages.Show(_Diets, m => item.DietLibraries.Contains(m.DietStatus), item.DietLibraries.Length,
            _numActiveButtonNextPrev, _buttonNext, _buttonPrev, _scroll);
        _emptyNote?.SetActive(item.DietLibraries.Length == 0);
    }

    public void NextPage() => PropertyPages.Turn(_scroll, forward: true);

    public void PreviousPage() => PropertyPages.Turn(_scroll, forward: false);
}

using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>The conservation pop-up: the species' status picture, and its node lit on the scale of statuses.</summary>
public sealed class ConservationViewer : PropertiesPopUp
{
    public CanvasGroup? _ConservationPopUp;
    public Image? _ConservationImage;
    public RectTransform? _nodeCons;
    public Image? _nodeImage;
    public Text? _nodeText;

    /// <summary>One row per status, in the order of the status values.</summary>
    public ConservationIconData[] _listDataConservation = [];

    /// <summary>The status's name in the current language, under its picture.</summary>
    public Text? _statusText;

    public int _currentSelected = -1;

    public ConservationViewer() => Name = Enum.Properties.CONSERVATION;

    public override void Init()
    {
        base.Init();
        _ConservationPopUp = popUp;
    }

    protected override void Setup(ItemLibrary item) => SetupStatus(item);

    public void SetupStatus(ItemLibrary item)
    {
        if (_currentSelected != -1) _listDataConservation[_currentSelected].nodeUI?.Deactivate();
        int status = (int)item.ConservationStatusLibraries;
        if (status < 0 || status >= _listDataConservation.Length)
        {
            Debug.LogWarning($"The conservation scale has no status {item.ConservationStatusLibraries}.");
            _currentSelected = -1;
            return;
        }
        _currentSelected = status;
        var row = _listDataConservation[status];
        if (_ConservationImage is not null) _ConservationImage.sprite = row.image;
        // The button shows the selected species' own badge, not a sample one.
        if (_iconBtnProperties is Image badge) badge.sprite = row.image;
        row.nodeUI?.Activate(row.image, row.name);
        if (_statusText is not null) _statusText.text = PropertyLabels.Conservation(item.ConservationStatusLibraries);
    }
}

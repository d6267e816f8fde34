using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The depth panel: the species' depth range and size in metres or feet (the unit button switches, the choice is
/// remembered), the pointer sliding to the species' depth band on the gauge, the gauge's gradient tinted to its
/// water colour and the stage lit as at that depth.
/// </summary>
public sealed class DepthViewer : Behaviour
{
    public const string PLAYERPREF_KEY_SAVED_DEPTH_FORMAT = DepthUnits.PLAYERPREF_KEY_SAVED_DEPTH_FORMAT;
    public const string MarianaSnailfish = "Mariana Snailfish";
    public const float ColourSeconds = 1f, PointerSeconds = 0.4f;

    /// <summary>Categories below this one are sunlit: the sea surface shows above the gauge.</summary>
    public const int WaveBelowCategory = 6;

    public Transform[] _DepthCategory = [];
    public Color[] _DepthColor = DepthZoneColours.ById;
    public GameObject?[] _DepthLighting = [];
    public GameObject? _lightShallow;
    public GameObject? oceanWave;

    /// <summary>The gauge's gradient, tinted to the species' water colour.</summary>
    public Graphic? _GradientMaterial;

    public Text? _DepthText;
    public Transform? _DepthPoint;
    public Text? _depthInfoBtnText;
    public Text? _objectSizeText;

    private LibraryManager? _LibraryManager;
    private DepthFormat _depthFormat = DepthFormat.FT;
    private ItemLibrary? _item;
    private bool waitingForFirst;

    public DepthFormat Format => _depthFormat;

    protected override void Start()
    {
        _LibraryManager = LibraryManager.Instance;
        _LibraryManager.OnSelected += ChangeDepth;
        _LibraryManager.OnSelected += OnFinishInitLibrary;
        waitingForFirst = true;
    }

    protected override void OnDestroy()
    {
        if (!_LibraryManager) return;
        _LibraryManager!.OnSelected -= ChangeDepth;
        if (waitingForFirst) _LibraryManager.OnSelected -= OnFinishInitLibrary;
    }

    // The stored unit applies from the first selection on; a fresh install starts in feet and stores that.
    private void OnFinishInitLibrary(ItemLibrary item)
    {
        _LibraryManager!.OnSelected -= OnFinishInitLibrary;
        waitingForFirst = false;
        if (!DepthUnits.IsStored) DepthUnits.Store(DepthFormat.FT);
        ChangeDepthFormat(DepthUnits.Stored);
    }

    public void ChangeDepth(ItemLibrary item)
    {
        _item = item;
        SetDepthFormat();
        // A species without texts in one unit shows the metric ones until the unit is switched.
        if (_DepthText is not null && _DepthText.text.Length == 0) _DepthText.text = DepthUnits.Depth(item, DepthFormat.M);
        if (_objectSizeText is not null && _objectSizeText.text.Length == 0) _objectSizeText.text = DepthUnits.Size(item, DepthFormat.M);

        int c = item.Depth.DepthColorId;
        if (c >= 0)
        {
            if (c < _DepthColor.Length) _GradientMaterial?.DOColor(_DepthColor[c], ColourSeconds);
            if (c < _DepthLighting.Length && _DepthLighting[c] is { } lighting && lighting)
            {
                DisableAllLighting();
                lighting.SetActive(true);
                _lightShallow?.SetActive(item.Name != MarianaSnailfish);
            }
        }
        int category = item.Depth.DepthCategory;
        if (_DepthPoint is not null && category >= 0 && category < _DepthCategory.Length)
            _DepthPoint.DOMoveY(_DepthCategory[category].position.Y, PointerSeconds);
        oceanWave?.SetActive(category < WaveBelowCategory);
    }

    /// <summary>The unit button: metres and feet in turn, remembered at once.</summary>
    public void ChangeDepthFormat()
    {
        var next = DepthUnits.Other(_depthFormat);
        _depthFormat = next;
        if (_depthInfoBtnText is not null) _depthInfoBtnText.text = DepthUnits.ShortName(DepthUnits.Other(next));
        DepthUnits.Store(next);
        SetDepthFormat();
    }

    public void ChangeDepthFormat(DepthFormat depthFormat)
    {
        _depthFormat = depthFormat;
        if (_depthInfoBtnText is not null) _depthInfoBtnText.text = DepthUnits.ShortName(DepthUnits.Other(depthFormat));
        SetDepthFormat();
    }

    public void SetDepthFormat()
    {
        if (_item is null) return;
        if (_DepthText is not null) _DepthText.text = DepthUnits.Depth(_item, _depthFormat);
        if (_objectSizeText is not null) _objectSizeText.text = DepthUnits.Size(_item, _depthFormat);
    }

    public void DisableAllLighting()
    {
        foreach (var lighting in _DepthLighting)
            if (lighting) lighting!.SetActive(false);
    }
}

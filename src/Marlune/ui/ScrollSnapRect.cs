using System.Numerics;
using Engine;

namespace HalvrenStudio;

/// <summary>
/// Turns a scroll view into pages one view wide (or high): the pages are laid side by side, a release glides to
/// the nearest page, a quick short flick turns one page, previous and next buttons turn pages, and optional
/// indicator icons show the page. Page indices are clamped. When the view changes size (a resized window) the
/// pages are laid out again and the page being shown or glided to stays the target.
/// </summary>
public sealed class ScrollSnapRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string DirectionWarning = "Confusing setting of horizontal/vertical direction. Default set to horizontal.";
    public const string IconCountWarning = "Different count of pages and selection icons - will not show page selection";

    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 100;
    public float decelerationRate = 10f;
    public GameObject? prevButton;
    public GameObject? nextButton;
    public Sprite? unselectedPage;
    public Sprite? selectedPage;
    public Transform? pageSelectionIcons;

    private int _fastSwipeThresholdMaxLimit;
    private ScrollRect? _scrollRectComponent;
    private RectTransform? _scrollRectRect;
    private RectTransform? _container;
    private bool _horizontal = true;
    private int _pageCount;
    private int _currentPage;
    private bool _lerp;
    private Vector2 _lerpTo;
    private readonly List<Vector2> _pagePositions = [];
    private bool _dragging;
    private float _timeStamp;
    private Vector2 _startPosition;
    private Vector2 _positionAtBegin;
    private bool _showPageSelection;
    private int _previousPageSelectionIndex = -1;
    private readonly List<Image?> _pageSelectionImages = [];
    private (int W, int H) _laidOutFor;

    public int CurrentPage => _currentPage;
    public int PageCount => _pageCount;
    public bool IsGliding => _lerp;
    public bool IsHorizontal => _horizontal;
    public IReadOnlyList<Vector2> PagePositions => _pagePositions;

    protected override void Awake()
    {
        _scrollRectComponent = GetComponent<ScrollRect>();
        _scrollRectRect = gameObject.rectTransform;
        _container = _scrollRectComponent?.content;
        _pageCount = _container?.childCount ?? 0;
        if (_scrollRectComponent is { } s && s.horizontal != s.vertical) _horizontal = s.horizontal;
        else
        {
            Debug.LogWarning(DirectionWarning);
            _horizontal = true;
        }
        _lerp = false;
        SetPagePositions();
        SetPage(startingPage);
        InitPageSelection();
        if (_showPageSelection) SetPageSelection(startingPage);
        if (nextButton?.GetComponent<Button>() is { } next) next.onClick.AddListener(NextScreen);
        if (prevButton?.GetComponent<Button>() is { } prev) prev.onClick.AddListener(PreviousScreen);
    }

    protected override void OnEnable()
    {
        if (!gameObject.activeInHierarchy) return;
        Reset();
    }

    protected override void OnDisable() => Reset();

    private void Reset()
    {
        SetPagePositions();
        SetPage(startingPage);
        if (_showPageSelection) SetPageSelection(startingPage);
    }

    protected override void Update()
    {
        if (ViewSize() != _laidOutFor) Relayout();
        if (!_lerp || _container is null) return;
        // The glide owns the content: the scroll view's own inertia would pull it off the page.
        _scrollRectComponent?.StopMovement();
        float t = MathF.Min(decelerationRate * Time.deltaTime, 1f);
        var position = _container.anchoredPosition;
        _container.anchoredPosition = position + (_lerpTo - position) * t;
        if (Vector2.DistanceSquared(_container.anchoredPosition, _lerpTo) < 0.25f)
        {
            _container.anchoredPosition = _lerpTo;
            _lerp = false;
            _scrollRectComponent?.StopMovement();
        }
        if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    /// <summary>Lays the pages out one view apart and works out the content position that shows each.</summary>
    public void SetPagePositions()
    {
        _pagePositions.Clear();
        _pageCount = _container?.childCount ?? 0;
        var (w, h) = _laidOutFor = ViewSize();
        if (_container is null) return;
        if (_horizontal)
        {
            _fastSwipeThresholdMaxLimit = w;
            _container.sizeDelta = new Vector2(_pageCount * w, 0);
            _container.anchoredPosition = new Vector2(_pageCount * w / 2, 0);
            for (int i = 0; i < _pageCount; i++)
            {
                var point = new Vector2(w / 2 - _pageCount * w / 2 + i * w, 0);
                if (_container.GetChild(i).gameObject.rectTransform is { } page) page.anchoredPosition = point;
                _pagePositions.Add(-point);
            }
        }
        else
        {
            _fastSwipeThresholdMaxLimit = h;
            _container.sizeDelta = new Vector2(0, _pageCount * h);
            _container.anchoredPosition = new Vector2(0, _pageCount * h / 2);
            for (int i = 0; i < _pageCount; i++)
            {
                var point = new Vector2(0, _pageCount * h / 2 - h / 2 - i * h);
                if (_container.GetChild(i).gameObject.rectTransform is { } page) page.anchoredPosition = point;
                _pagePositions.Add(-point);
            }
        }
    }

    /// <summary>Shows page <paramref name="aPageIndex"/> (clamped) at once.</summary>
    public void SetPage(int aPageIndex)
    {
        if (_pagePositions.Count == 0 || _container is null) return;
        aPageIndex = Math.Clamp(aPageIndex, 0, _pagePositions.Count - 1);
        _container.anchoredPosition = _pagePositions[aPageIndex];
        _currentPage = aPageIndex;
    }

    /// <summary>Glides to page <paramref name="aPageIndex"/> (clamped).</summary>
    public void LerpToPage(int aPageIndex)
    {
        if (_pagePositions.Count == 0) return;
        aPageIndex = Math.Clamp(aPageIndex, 0, _pagePositions.Count - 1);
        _lerpTo = _pagePositions[aPageIndex];
        _lerp = true;
        _currentPage = aPageIndex;
    }

    public void NextScreen() => LerpToPage(_currentPage + 1);

    public void PreviousScreen() => LerpToPage(_currentPage - 1);

    /// <summary>The page whose position is nearest the content's (the lower page on a tie).</summary>
    public int GetNearestPage()
    {
        if (_pagePositions.Count == 0 || _container is null) return _currentPage;
        var position = _container.anchoredPosition;
        int nearest = _currentPage;
        float best = float.MaxValue;
        for (int i = 0; i < _pagePositions.Count; i++)
        {
            float d = Vector2.DistanceSquared(position, _pagePositions[i]);
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }
        return nearest;
    }

    /// <summary>Collects the indicator icons; the indicator shows only with both icon pictures and one icon per page.</summary>
    public void InitPageSelection()
    {
        _showPageSelection = unselectedPage is not null && selectedPage is not null;
        if (!_showPageSelection) return;
        if (pageSelectionIcons is null || pageSelectionIcons.childCount != _pageCount)
        {
            Debug.LogWarning(IconCountWarning);
            _showPageSelection = false;
            return;
        }
        _pageSelectionImages.Clear();
        for (int i = 0; i < pageSelectionIcons.childCount; i++)
        {
            var image = pageSelectionIcons.GetChild(i).gameObject.GetComponent<Image>();
            if (image is null) Debug.LogWarning("Page selection icon at position " + i + " is missing Image component");
            _pageSelectionImages.Add(image);
        }
        _previousPageSelectionIndex = -1;
    }

    /// <summary>Marks icon <paramref name="aPageIndex"/> selected and the one before it unselected.</summary>
    public void SetPageSelection(int aPageIndex)
    {
        if (aPageIndex == _previousPageSelectionIndex) return;
        if (_previousPageSelectionIndex >= 0 && _previousPageSelectionIndex < _pageSelectionImages.Count && _pageSelectionImages[_previousPageSelectionIndex] is { } previous)
            previous.sprite = unselectedPage;
        if (aPageIndex >= 0 && aPageIndex < _pageSelectionImages.Count && _pageSelectionImages[aPageIndex] is { } current)
            current.sprite = selectedPage;
        _previousPageSelectionIndex = aPageIndex;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        _lerp = false;
        _dragging = false;
        if (_container is not null) _positionAtBegin = _container.anchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_container is null) return;
        if (!_dragging)
        {
            _dragging = true;
            _timeStamp = Time.unscaledTime;
            // Where the content was when the drag began: the scroll view may already have moved it this frame.
            _startPosition = _positionAtBegin;
        }
        else if (_showPageSelection) SetPageSelection(GetNearestPage());
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_container is null) return;
        // A release without any move has no start to measure a flick from.
        if (!_dragging)
        {
            LerpToPage(GetNearestPage());
            return;
        }
        var position = _container.anchoredPosition;
        float d = _horizontal ? _startPosition.X - position.X : position.Y - _startPosition.Y;
        float abs = MathF.Abs(d);
        if (Time.unscaledTime - _timeStamp < fastSwipeThresholdTime && abs > fastSwipeThresholdDistance && abs < _fastSwipeThresholdMaxLimit)
            LerpToPage(d > 0 ? _currentPage + 1 : _currentPage - 1);
        else LerpToPage(GetNearestPage());
        _dragging = false;
    }

    private (int W, int H) ViewSize()
    {
        var rect = _scrollRectRect?.rect ?? default;
        return ((int)rect.width, (int)rect.height);
    }

    private void Relayout()
    {
        int page = _currentPage;
        bool gliding = _lerp;
        SetPagePositions();
        if (gliding) LerpToPage(page);
        else SetPage(page);
    }
}

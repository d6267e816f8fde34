using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// The globe beside the range map, seen through its own orthographic camera: fitted to show 15 units across the
/// screen whatever its shape, placed under its anchor in the interface, and turned the shortest way to each
/// species' range on selection, with the range centre marked.
/// </summary>
public sealed class WorldMapReposition : Behaviour
{
    public const float WidthUnits = 15f, Depth = 7f, TurnSeconds = 2f;

    public Transform? _WorldMap;
    public Transform? _Point;
    public Camera? _MyCamera;
    public RectTransform? _Pivot;

    /// <summary>The globe's surface: painted with the species' range map on each selection.</summary>
    public Renderer? _Surface;

    private LibraryManager? _LibraryManager;

    protected override void Start()
    {
        _LibraryManager = LibraryManager.Instance;
        _LibraryManager.OnSelected += Rerotating;
        ReSizeOrthoCamera();
        RepositionWorldMap();
    }

    protected override void OnDestroy()
    {
        if (_LibraryManager) _LibraryManager!.OnSelected -= Rerotating;
    }

    public void Rerotating(ItemLibrary item)
    {
        _WorldMap?.DOLocalRotate(item.WorldMapRotation, TurnSeconds);
        if (_Point is not null)
        {
            bool marked = item.PointPosition.LengthSquared() > 1e-6f;
            _Point.gameObject.SetActive(marked);
            if (marked) _Point.localPosition = Vector3.Normalize(item.PointPosition) * GlobeMesh.MarkerLift;
        }
        if (_Surface is not null && item.mapSprite?.texture is { } map) _Surface.material.mainTexture = map;
    }

    public void ReSizeOrthoCamera()
    {
        if (_MyCamera is null) return;
        _MyCamera.orthographicSize = OrthographicSize(Screen.width, Screen.height);
    }

    /// <summary>The half-height that shows <see cref="WidthUnits"/> across a screen of this size.</summary>
    public static float OrthographicSize(float width, float height) => WidthUnits / width * height * 0.5f;

    public void RepositionWorldMap()
    {
        if (_MyCamera is null || _WorldMap is null || _Pivot is null) return;
        Canvas.ForceUpdateCanvases();
        var screen = RectTransformUtility.ScreenCenter(_Pivot);
        _WorldMap.position = _MyCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, Depth));
    }
}

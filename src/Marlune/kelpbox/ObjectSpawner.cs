using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The tank's contents: spawns a species picked from the strip in front of the camera for the user to drag into
/// place, turns it into a swimmer when it is released, restores the saved tank on the first frame, keeps the
/// selection (the remove button shows while anything is selected) and removes the selected objects. The tank is
/// saved after every spawn and removal and once more when the spawner goes with its scene, so a run that is
/// killed loses nothing. The tank holds at most <see cref="_maxObjectInTank"/> objects, restored ones included.
/// </summary>
public sealed class ObjectSpawner : MonoSingleton<ObjectSpawner>
{
    /// <summary>How far in front of the camera a new object appears unless the scene says otherwise.</summary>
    public const float SpawnDistance = 2f;

    public LibraryScrollViewAnimation? _scrollViewAnim;
    public Transform? _objectParent;
    public MovementArea? _movementArea;
    public SaveLoad? _saveLoad;
    public ObjectAttribute? _objectAttribute;
    public GameObject? _btnRemove;
    public int _maxObjectInTank = 50;
    public List<GameObject> _objs = new();
    public List<string> _selectedObjsName = new();

    /// <summary>How far in front of the camera, at the centre of its view, a new object appears.</summary>
    public float _spawnDistance = SpawnDistance;

    /// <summary>How a new object is turned while it is dragged.</summary>
    public Quaternion _spawnRotation = Quaternion.Identity;

    /// <summary>The box new objects appear in and are dragged in; null: anywhere.</summary>
    public Bounds? _dragArea;

    /// <summary>Whether a dragged object stays under the pointer (a pixel moves it as far as a pixel spans at its
    /// depth) rather than moving a fixed 1/1000 unit per pixel.</summary>
    public bool _dragFollowsPointer;

    /// <summary>The ring put round every object, shown while it is selected.</summary>
    public GameObject? _selectionRing;

    /// <summary>Raised after objects were added or removed.</summary>
    public event Action? TankChanged;

    public ObjectSpawner() => destroyOnLoad = true;

    public int Count => _objs.Count;

    /// <summary>Whether the last spawned object is still following the pointer.</summary>
    public bool IsDragging => dragged is not null && dragged._isDragging && dragged.gameObject;

    private Draggable? dragged;

    protected override void Start()
    {
        _movementArea ??= MovementArea.Instance;
        _movementArea.GeneratePoint();
        if (_saveLoad is null) return;
        _saveLoad.Load();
        LoadData(_saveLoad.objsData);
        ShowRemoveButton();
        // An empty tank opens with the strip up, inviting a first pick; a filled one opens with the tank in full view.
        if (_objs.Count == 0 && _scrollViewAnim && !_scrollViewAnim!.GetIsUp()) _scrollViewAnim.Up();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!isDuplicate) Save();
    }

    // ---- adding ----

    /// <summary>Restores a saved tank: every entry's species <c>number</c> times, at random waypoints, swimming at once.
    /// Entries without catalogue model or settings row, or with a number below 1, add nothing.</summary>
    public void LoadData(ObjectsData? objectData)
    {
        if (objectData?.objsData is not { } entries) return;
        foreach (var entry in entries)
        {
            if (entry is null || entry.number <= 0) continue;
            if (!TryLookUp(entry.keyModel, out var template, out var settings))
            {
                Debug.LogWarning($"The saved tank holds '{entry.keyModel}', which the tank has no model or settings for; skipped.");
                continue;
            }
            for (int n = 0; n < entry.number; n++)
            {
                if (IsFull)
                {
                    Debug.LogWarning($"The saved tank holds more than {_maxObjectInTank} objects; the rest stay out.");
                    TankChanged?.Invoke();
                    return;
                }
                var obj = Make(template!, entry.keyModel, settings!, _movementArea!.GetRandomPoint(), Quaternion.Identity);
                StartSwimming(obj, settings!);
                _objs.Add(obj);
            }
        }
        TankChanged?.Invoke();
    }

    /// <summary>Adds one object of the species in front of the camera and lets the user drag it; nothing when the
    /// tank is full or the species has no model or settings row.</summary>
    public void SpawnObject(string keyModel)
    {
        if (IsFull || !TryLookUp(keyModel, out var template, out var settings)) return;
        FirebaseManager.Instance.analytics.AnalyticsSelectObjectKelpboxMode(keyModel);
        if (_scrollViewAnim) _scrollViewAnim!.UpDownButton();

        var view = Camera.main;
        var at = view is not null ? view.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, _spawnDistance)) : Vector3.Zero;
        if (_dragArea is { } area) at = area.ClosestPoint(at);
        var obj = Make(template!, keyModel, settings!, at, _spawnRotation);
        dragged = obj.AddComponent<Draggable>();
        dragged.keepInside = _dragArea;
        if (_dragFollowsPointer) dragged.view = view;
        dragged.StartDrag(obj, OnReleaseToWorld);
        _objs.Add(obj);
        Changed();
    }

    /// <summary>A dragged object is let go: it swims from now on and can be selected.</summary>
    public void OnReleaseToWorld(GameObject obj)
    {
        if (obj.GetComponent<Draggable>() is { } drag) Destroy(drag);
        if (_objectAttribute?.GetAttributeWithKeyModel(TankNames.KeyOf(obj.name)) is { } settings) StartSwimming(obj, settings);
    }

    private bool IsFull => _objs.Count >= _maxObjectInTank;

    private bool TryLookUp(string? key, out GameObject? template, out Attribute? settings)
    {
        settings = _objectAttribute?.GetAttributeWithKeyModel(key);
        template = settings is null || !ArModelManager.Instance.MyLibraryData.Contains(key ?? "") ? null : ArModelManager.Instance.SelectGameObjectFromLibrary(key);
        return template is not null && settings is not null;
    }

    private GameObject Make(GameObject template, string key, Attribute settings, Vector3 at, Quaternion rotation)
    {
        var obj = Instantiate(template, at, rotation, _objectParent);
        obj.name = TankNames.New(key);
        obj.transform.localScale = new Vector3(settings.scale);
        // The patch of sea floor a model stands on in the other modes has no place in open water.
        TemplatePartNames.Child(obj, TemplatePartNames.Environment)?.SetActive(false);
        return obj;
    }

    private void StartSwimming(GameObject obj, Attribute settings)
    {
        (obj.GetComponent<Move>() ?? obj.AddComponent<Move>()).Init(settings.moveSpeed);
        if (obj.GetComponentInChildren<Animator>(true) is { } animator) animator.speed = settings.animationSpeed;
        obj.GetComponent<FishModule>()?.StartSwim();
        var select = obj.GetComponent<Select>() ?? obj.AddComponent<Select>();
        if (_selectionRing is not null && select.ring is null)
        {
            var ring = Instantiate(_selectionRing, obj.transform);
            ring.name = _selectionRing.name;
            ring.SetActive(false);
            select.ring = ring.GetComponent<SelectionRing>();
        }
    }

    // ---- selection and removal ----

    public void SelectAnObject(string name)
    {
        _selectedObjsName.Add(name);
        ShowRemoveButton();
    }

    public void UnselectAnObject(string name)
    {
        _selectedObjsName.Remove(name);
        ShowRemoveButton();
    }

    /// <summary>Destroys the object of that name; a name that is not in the tank does nothing.</summary>
    public void RemoveAnObject(string name)
    {
        if (Take(name)) Changed();
    }

    /// <summary>The remove button: every selected object goes, and the selection with them.</summary>
    public void RemoveSelecteds()
    {
        bool removed = false;
        foreach (var name in _selectedObjsName.ToArray())
        {
            removed |= Take(name);
            UnselectAnObject(name);
        }
        if (removed) Changed();
    }

    private bool Take(string name)
    {
        int at = _objs.FindIndex(o => o.name == name);
        if (at < 0) return false;
        Destroy(_objs[at]);
        _objs.RemoveAt(at);
        return true;
    }

    private void ShowRemoveButton()
    {
        if (_btnRemove) _btnRemove!.SetActive(_selectedObjsName.Count > 0);
    }

    // ---- saving ----

    public void Save() => _saveLoad?.Save(_objs);

    private void Changed()
    {
        Save();
        TankChanged?.Invoke();
    }
}

using System.Numerics;
using Engine;

namespace Marlune;

/// <summary>
/// The library's model stage. It makes one model per species the first time it is shown (in a "Model Wrap" at the
/// entry's library pose, cached by display name for the whole scene), and shows only the selected one; habitats
/// are shown without their surroundings. The action button makes the shown animal play its next action.
/// </summary>
public sealed class ModelController : Behaviour
{
    public const string WrapName = "Model Wrap";
    public const float CentreX = 0f, AsideX = -20f, MoveSeconds = 1f;

    public ActionButton? actionButton;
    public ItemLibrary? currentItem;

    private LibraryManager? _LibraryManager;
    private Transform? _ParentModel;
    private readonly Dictionary<string, GameObject> _AddedModel = new(StringComparer.Ordinal);

    /// <summary>The wrappers made so far, by display name.</summary>
    public IReadOnlyDictionary<string, GameObject> Cached => _AddedModel;

    protected override void Start()
    {
        _LibraryManager = LibraryManager.Instance;
        _ParentModel = transform;
        _LibraryManager.OnSelected += ChangeModel;
        // A selection made before this first frame (none is expected) would otherwise be missed.
        if (currentItem is null && _LibraryManager.selectedItem is { } selected) ChangeModel(selected);
    }

    protected override void OnDestroy()
    {
        if (_LibraryManager) _LibraryManager!.OnSelected -= ChangeModel;
    }

    public void ChangeModel(ItemLibrary item)
    {
        _ParentModel ??= transform;
        currentItem = item;
        actionButton?.StopAction();
        DeactivateGameObject();
        if (_AddedModel.TryGetValue(item.Name, out var cached) && cached)
        {
            cached.GetComponentInChildren<CardModeFishInteraction>(includeInactive: true)?.ResetActionCounter();
            cached.SetActive(true);
            return;
        }

        var wrap = new GameObject(WrapName, _ParentModel);
        wrap.transform.localPosition = item.libraryModePosition;
        wrap.transform.localEulerAngles = item.libraryModeRotation;
        wrap.transform.localScale = item.libraryModeScale;
        if (item.PrefabModel is { } template)
        {
            var model = Instantiate(template, wrap.transform);
            model.transform.localPosition = Vector3.Zero;
            model.transform.localEulerAngles = Vector3.Zero;
            model.transform.localScale = Vector3.One;
            model.name = item.Name;
            model.GetComponent<CardModeHabitatInteraction>()?.SetActiveEnvironmentModel(false);
        }
        _AddedModel[item.Name] = wrap;
    }

    /// <summary>The action button: the shown animal plays its next action unless it is acting already.</summary>
    public void DoAction()
    {
        if (currentItem is null || !_AddedModel.TryGetValue(currentItem.Name, out var wrap) || !wrap) return;
        var fish = wrap.GetComponentInChildren<CardModeFishInteraction>();
        if (fish is null || fish.IsDoingAction()) return;
        actionButton?.SetCurrentFish(fish);
    }

    /// <summary>Puts the shown model back to its rest pose.</summary>
    public void ResetModel()
    {
        if (currentItem is null || !_AddedModel.TryGetValue(currentItem.Name, out var wrap) || !wrap) return;
        if (wrap.GetComponentInChildren<CardModeFishInteraction>() is { } fish) fish.ResetFishModel();
        else if (wrap.GetComponentInChildren<CardModeHabitatInteraction>() is { } habitat) habitat.ResetHabitatModel();
    }

    /// <summary>Slides the stage to the middle (the side bar is away) or aside (the side bar covers the right).</summary>
    public void MoveModel(bool toCenter) => transform.DOLocalMoveX(toCenter ? CentreX : AsideX, MoveSeconds);

    /// <summary>Hides every cached model.</summary>
    public void DeactivateGameObject()
    {
        if (_ParentModel is null) return;
        for (int i = 0; i < _ParentModel.childCount; i++) _ParentModel.GetChild(i).gameObject.SetActive(false);
    }

    public bool IsAlreadyAdded(string modelName) => _AddedModel.TryGetValue(modelName, out var wrap) && wrap;

    public ItemLibrary? GetCurrentItem() => currentItem;
}

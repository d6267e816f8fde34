using System.Numerics;
using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// One button of the habitat strip. Dragging it out places the habitat of <see cref="Key"/> on the surface under
/// the pointer (made once, then re-used from the pool at its last place); releasing it on the surface shows it with
/// a bubble burst and marks it ready for the fish, releasing it anywhere else takes it back and says where it goes.
/// A habitat already placed is hidden when another is dragged out.
/// </summary>
public sealed class HabitatButtonKey : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string DropHintTitle = "cardless_drop_title";
    public const string DropHintKey = "cardless_drop_on_table";

    public string Key = "";
    public CardlessModeInteractionController? _InteractionController;
    public ArModelManager? _ArModelManager;
    public GameObject? currentHabitat;
    public GameObject? planeSurface;

    protected override void Start()
    {
        _InteractionController ??= CardlessModeInteractionController.Instance;
        _ArModelManager ??= ArModelManager.Instance;
        planeSurface ??= GameObject.FindWithTag(Config.TAG_PLANE_SURFACE);
    }

    private CardlessModeInteractionController Coordinator => _InteractionController ??= CardlessModeInteractionController.Instance;
    private ArModelManager Pool => _ArModelManager ??= ArModelManager.Instance;

    public void OnBeginDrag(PointerEventData eventData)
    {
        var coordinator = Coordinator;
        if (!CardlessModeInteractionController.IsBlank(coordinator.currentHabitat)) coordinator.ReplaceHabitat();
        coordinator.SelectHabitat();
        coordinator.currentHabitat = Key;
        currentHabitat = GetHabitat();
        if (currentHabitat?.transform.parent is not { } wrap) return;
        var baseAngles = AppData.Instance.autoToggle ? MarkerlessLibraryHandler.AutoRotateBase : Vector3.Zero;
        wrap.localEulerAngles = baseAngles + Pool.GetCardlessModeRotation(Key);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (currentHabitat?.transform.parent is not { } wrap) return;
        if (SurfacePointer.Look(eventData.position, currentHabitat, out var point) != SurfacePointer.Under.Surface) return;
        wrap.position = new Vector3(point.X, 0, point.Z);
        wrap.localPosition = wrap.localPosition with { Y = 0 };
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        var coordinator = Coordinator;
        coordinator.ReleaseHabitat();
        var under = currentHabitat ? SurfacePointer.Look(eventData.position, currentHabitat, out _) : SurfacePointer.Under.Nothing;
        if (under is not (SurfacePointer.Under.Surface or SurfacePointer.Under.OwnModel))
        {
            coordinator.RemoveCurrentHabitat();
            MessageBox.ShowToast(DropHintTitle, DropHintKey, 2f);
            return;
        }
        coordinator.currentHabitat = Key;
        BubbleEffect.ShowBubble(currentHabitat!.transform);
        if (currentHabitat.GetComponentInParent<CardModeHabitatInteraction>() is { } habitat) habitat.SetHabitatState(true);
    }

    /// <summary>The habitat's model, shown: the pooled one, or a new one in a new "Model Wrap" on the surface with its cardless pose.</summary>
    public GameObject? GetHabitat()
    {
        var pool = Pool;
        if (CardlessModeInteractionController.Pooled(Key) is { } pooled)
        {
            pooled.transform.parent?.gameObject.SetActive(true);
            return pooled;
        }
        var template = pool.SelectGameObjectFromLibrary(Key);
        planeSurface ??= GameObject.FindWithTag(Config.TAG_PLANE_SURFACE);
        if (!template || !planeSurface) return null;
        var wrap = new GameObject(CustomTrackableEventHandler.ModelWrapName, planeSurface!.transform);
        wrap.transform.localPosition = pool.GetCardlessModePosition(Key);
        wrap.transform.localEulerAngles = pool.GetCardlessModeRotation(Key);
        wrap.transform.localScale = pool.GetCardlessModeScale(Key);
        // At its wrapper's origin: a model left where the world origin was would show away from where it is
        // dropped, and jump to its wrapper when a fish first visits it (the habitat behaviour resets its pose).
        var model = Instantiate(template!, wrap.transform);
        ModelControls.ResetLocalPose(model.transform);
        pool.AddedToPoolingObject(Key, model);
        model.AddComponent<EditorHabitat>();
        return model;
    }
}

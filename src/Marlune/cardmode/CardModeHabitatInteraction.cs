using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The habitat side of the fish-habitat choreography, on the root of every habitat model template, in every
/// mode. It tells a visiting fish whether it is ready, edible and of which kind, and where to swim to
/// (<see cref="interactionSpot"/>); it hides its body when eaten; an active habitat travels to the fish's
/// habitat slot, stays while the fish is shown (checked once a second) and travels home when it is gone.
/// Also the habitat's switches for the AR scene and a position hand-over to the card-mode coordinator.
/// Travel and return move this object (so a trigger collider on it travels along) and bring it back to its
/// parent, the model wrapper; <see cref="habitatModel"/> is the visible body that eating hides.
/// Unset references default to the children named in <see cref="TemplatePartNames"/>.
/// </summary>
public sealed class CardModeHabitatInteraction : Behaviour
{
    /// <summary>Seconds between two checks that the fish is still there.</summary>
    public const float StayCheckPeriod = 1f;

    public string TargetName = "";
    public GameObject? habitatModel;
    public HabitatModule? habitatData;
    public GameObject? environmentModel;
    public GameObject? interactionSpot;
    private FrameTask? _GetPositionProcess;
    private FrameTask? startMoving;
    private FrameTask? backToPosition;
    private FrameTask? stayWithTarget;
    public Behaviour? zoomControl;
    public Behaviour? rotationControl;
    public GameObject? fishTarget;
    public bool isHabitatReady;
    public bool isEnvironmentShow = true;
    public bool isWaterEffectShow = true;
    public bool isActionEnable = true;

    /// <summary>Whether the position hand-over is running.</summary>
    public bool IsHandingOverPosition => _GetPositionProcess is { IsRunning: true };

    /// <summary>Whether the stay check is running (the habitat is with its fish).</summary>
    public bool IsStaying => stayWithTarget is { IsRunning: true };

    private Enum.ObjectState State
    {
        get => habitatData ? habitatData!.objectState : Enum.ObjectState.IDLE;
        set { if (habitatData) habitatData!.objectState = value; }
    }

    protected override void Awake()
    {
        habitatData ??= GetComponent<HabitatModule>() ?? GetComponentInChildren<HabitatModule>(true);
        habitatModel ??= TemplatePartNames.Child(gameObject, TemplatePartNames.HabitatBody);
        environmentModel ??= TemplatePartNames.Child(gameObject, TemplatePartNames.Environment);
        interactionSpot ??= TemplatePartNames.Child(gameObject, TemplatePartNames.InteractionSpot);
        if (string.IsNullOrEmpty(TargetName)) TargetName = gameObject.name;
        zoomControl ??= ModelControls.Find(gameObject, ModelControls.ZoomControlName);
        rotationControl ??= ModelControls.Find(gameObject, ModelControls.RotationControlName);
    }

    protected override void Start()
    {
        int scene = SceneManager.GetActiveScene().buildIndex;
        if (scene == (int)Enum.Scene.LIBRARY_MODE)
        {
            isActionEnable = false;
            return;
        }
        if (scene == (int)Enum.Scene.HOLO_MODE)
        {
            isActionEnable = false;
            SetModelControl(false);
            return;
        }
        isActionEnable = true;
        TakeSelection();
    }

    protected override void OnDisable()
    {
        StopHabitatCoroutines();
        ResetPosition();
    }

    // ---- what a visiting fish asks ----

    public GameObject? GetInteractionSpot() => interactionSpot;

    public void SetHabitatState(bool isReady) => isHabitatReady = isReady;

    public bool GetHabitatState() => isHabitatReady;

    public bool IsEdible() => habitatData && habitatModel && habitatData!.isEdible;

    public bool IsFeedingSpot() => habitatData && habitatData!.isFeedingSpot;

    public Enum.HabitatType GetHabitatType() => habitatData ? habitatData!.habitatType : Enum.HabitatType.PASSIVE;

    public void Eaten()
    {
        if (habitatModel) habitatModel!.SetActive(false);
    }

    // ---- travelling (active habitats) ----

    public void StartMoving(GameObject? target)
    {
        StopHabitatCoroutines();
        fishTarget = target;
        startMoving = StartTask(TravelToFish());
    }

    public void Interacting()
    {
        StopHabitatCoroutines();
        stayWithTarget = StartTask(StayWithFish());
    }

    public void Back()
    {
        StopHabitatCoroutines();
        backToPosition = StartTask(TravelHome());
    }

    public void StopHabitatCoroutines()
    {
        FrameTaskHandles.StopIfRunning(this, backToPosition);
        FrameTaskHandles.StopIfRunning(this, stayWithTarget);
        FrameTaskHandles.StopIfRunning(this, startMoving);
    }

    private float Speed => habitatData ? habitatData!.swimSpeed : 1f;

    private IEnumerator<Wait> TravelToFish()
    {
        State = Enum.ObjectState.GOTO_TARGET_POS;
        while (fishTarget && !SwimMotion.IsAt(transform.position, fishTarget!.transform.position))
        {
            var goal = fishTarget.transform.position;
            SwimMotion.StepTowards(transform, goal, Speed * Time.deltaTime);
            SwimMotion.FaceAboutUp(transform, goal);
            yield return Wait.NextFrame;
        }
        // The fish's collider touched the trigger on the way: stay with it.
        if (fishTarget && State == Enum.ObjectState.INTERACTING) Interacting();
    }

    private IEnumerator<Wait> StayWithFish()
    {
        if (!fishTarget) yield break;
        while (true)
        {
            // The slot counts as gone once the fish model holding it is hidden (its card was lost).
            if (!fishTarget || !fishTarget!.activeInHierarchy)
            {
                Back();
                yield break;
            }
            yield return Wait.Seconds(StayCheckPeriod);
        }
    }

    private IEnumerator<Wait> TravelHome()
    {
        if (!habitatModel || !habitatData) yield break;
        State = Enum.ObjectState.GOTO_DEFAULT_POS;
        while (true)
        {
            if (SwimMotion.IsHome(transform) || transform.parent is null)
            {
                transform.DOLocalRotate(Vector3.Zero, SwimMotion.SettleSeconds);
                State = Enum.ObjectState.IDLE;
                yield break;
            }
            var home = transform.parent.position;
            SwimMotion.StepTowards(transform, home, Speed * Time.deltaTime);
            SwimMotion.LookStraightAt(transform, home);
            yield return Wait.NextFrame;
        }
    }

    // ---- position hand-over to the coordinator ----

    public void TargetMovement(string habitattarget)
    {
        if (habitattarget is null || !habitattarget.Contains(TargetName, StringComparison.Ordinal)) return;
        FrameTaskHandles.StopIfRunning(this, _GetPositionProcess);
        _GetPositionProcess = StartTask(HandOverPosition());
    }

    public void StopMoving(string habitattarget)
    {
        if (!string.Equals(habitattarget, TargetName, StringComparison.Ordinal)) return;
        FrameTaskHandles.StopIfRunning(this, _GetPositionProcess);
        CardModeInteractionController.Instance.TargetWorldPosition = Vector3.Zero;
    }

    private IEnumerator<Wait> HandOverPosition()
    {
        var coordinator = CardModeInteractionController.Instance;
        while (true)
        {
            coordinator.TargetWorldPosition = transform.position;
            yield return Wait.NextFrame;
        }
    }

    // ---- poses ----

    /// <summary>This object back to its home pose inside the wrapper (undoing zoom, turns and travel).</summary>
    public void ResetHabitatModel()
    {
        ModelControls.ResetLocalPose(transform);
    }

    /// <summary>A habitat shown again or hidden: body home and shown, this object back from any travel, state idle.</summary>
    public void ResetPosition()
    {
        if (habitatModel)
        {
            habitatModel!.transform.localPosition = Vector3.Zero;
            habitatModel.transform.localRotation = Quaternion.Identity;
            // Activating this very object from its own disable would undo the hiding.
            if (habitatModel != gameObject) habitatModel.SetActive(true);
        }
        transform.localPosition = Vector3.Zero;
        transform.localRotation = Quaternion.Identity;
        State = Enum.ObjectState.IDLE;
    }

    // ---- switches ----

    public void SetActiveEnvironmentModel(bool value)
    {
        // A model made under a hidden parent has not been created yet, so its part may still have to be found.
        environmentModel ??= TemplatePartNames.Child(gameObject, TemplatePartNames.Environment);
        if (environmentModel) environmentModel!.SetActive(value);
    }

    public void SetEnvironment()
    {
        isEnvironmentShow = ModelControls.FlipEnvironment(isEnvironmentShow, environmentModel);
    }

    public bool GetEnvironment() => isEnvironmentShow;

    public void SetWaterEffect() { }

    public bool GetWaterEffect() => isWaterEffectShow;

    public void SetModelControl(bool isOn)
    {
        ModelControls.Enable(zoomControl, rotationControl, isOn);
    }

    // ---- selection ----

    protected override void OnMouseDown() => TakeSelection();

    /// <summary>A habitat takes over an existing selection (there is nothing to take over without one).</summary>
    private void TakeSelection()
    {
        var app = AppData.Instance;
        if (!isActionEnable || !app.selectedObject) return;
        ModelControls.TurnOffSelected(app.selectedObject);
        app.selectedMarker = Enum.MarkerType.HABITAT;
        app.selectedObject = gameObject;
        SetModelControl(true);
    }
}

using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The fish side of the fish-habitat choreography, on the root of every fish model template, in every mode.
/// Once a second it looks through its species' habitats (<see cref="FishModule.Habitat"/>, in order) for one
/// whose pooled model is present; when that habitat is ready the fish eats it, calls it over (an active
/// habitat travels to <see cref="habitatSlot"/>) or swims to its interaction spot at its swim speed and plays
/// its interaction; at a habitat it grazes (a feeding spot) it also takes a bite every pass, and the habitat stays. When the habitat goes away while the fish is on its way or with it, the fish stops and swims
/// home, to its parent (the model wrapper). Also the fish's switches for the AR scene (environment, touch
/// controls, tap selection) and its side of the action button.
/// Template wiring: <see cref="fishModel"/> is this object (it swims, and its parent is home), or a child holding
/// the swimming parts when decorations (the environment) should stay home;
/// <see cref="habitatSlot"/> is this object or a child of it (an active habitat waits there while it is shown).
/// Unset references default to this object and to the children named in <see cref="TemplatePartNames"/>.
/// </summary>
public sealed class CardModeFishInteraction : Behaviour
{
    /// <summary>Seconds between two habitat searches.</summary>
    public const float SearchPeriod = 1f;

    public GameObject? fishModel;
    public GameObject? environmentModel;
    public FishModule? _FishData;
    public GameObject? habitatSlot;
    public Behaviour? zoomControl;
    public Behaviour? rotationControl;
    private FrameTask? SearchingCoroutine;
    private FrameTask? _StartMoving;
    private FrameTask? _BackToPosition;
    public Enum.ObjectState fishState = Enum.ObjectState.IDLE;
    public Renderer? thisRenderer;
    public Material? thisShader;
    public GameObject? habitatTarget;
    public GameObject? habitatInteractionSpot;
    public bool isEnvironmentShow = true;
    public bool isWaterEffectShow = true;
    public bool isActionEnable;
    public float swimSpeed;

    private Action? controlsBackOn;

    /// <summary>Whether the habitat search is running.</summary>
    public bool IsSearching => SearchingCoroutine is { IsRunning: true };

    protected override void Awake()
    {
        fishModel ??= gameObject;
        habitatSlot ??= TemplatePartNames.Child(gameObject, TemplatePartNames.HabitatSlot) ?? gameObject;
        environmentModel ??= TemplatePartNames.Child(gameObject, TemplatePartNames.Environment);
        _FishData ??= GetComponent<FishModule>() ?? GetComponentInChildren<FishModule>(true);
        zoomControl ??= ModelControls.Find(gameObject, ModelControls.ZoomControlName);
        rotationControl ??= ModelControls.Find(gameObject, ModelControls.RotationControlName);
        controlsBackOn = () => SetModelControl(true);
    }

    protected override void OnEnable() => SearchingCoroutine = StartTask(SearchHabitats());

    protected override void OnDisable() => FrameTaskHandles.StopIfRunning(this, SearchingCoroutine);

    protected override void Start()
    {
        isActionEnable = false;
        if (SceneManager.GetActiveScene().buildIndex == (int)Enum.Scene.HOLO_MODE) SetModelControl(false);
    }

    // ---- the search ----

    private IEnumerator<Wait> SearchHabitats()
    {
        while (true)
        {
            SearchPass();
            yield return Wait.Seconds(SearchPeriod);
        }
    }

    private void SearchPass()
    {
        if (_FishData is null || _FishData.Habitat is not { Length: > 0 } habitats) return;
        if (fishState is Enum.ObjectState.IDLE or Enum.ObjectState.GOTO_DEFAULT_POS)
        {
            habitatTarget = null;
            habitatInteractionSpot = null;
            var pool = ArModelManager.Instance;
            for (int i = 0; i < habitats.Length; i++)
            {
                string key = habitats[i];
                if (!pool.IsGameObjectAlreadyAddedToPooling(key)) continue;
                var model = pool.SelectGameObjectFromPooling(key);
                if (IsPresent(model)) habitatTarget = model;
            }
            if (habitatTarget) DecideFor(habitatTarget!);
        }
        else if (habitatTarget && !IsPresent(habitatTarget))
        {
            _FishData.StopInteraction();
            BackToDefaultPos();
        }
        else if (fishState == Enum.ObjectState.INTERACTING && IsFeedingAt(habitatTarget))
        {
            _FishData.TakeBite();
        }
    }

    /// <summary>A pooled habitat is present while its model and its model wrapper are both shown: removing it
    /// (cardless) hides the wrapper, losing its card hides the model.</summary>
    private static bool IsPresent(GameObject? model) =>
        model && model!.activeSelf && model.transform.parent is { } wrap && wrap.gameObject.activeInHierarchy;

    /// <summary>Whether the fish has reached a habitat it grazes (it keeps taking bites there; the habitat stays).</summary>
    private bool IsFeedingAt(GameObject? habitat) =>
        habitat && habitat!.GetComponent<CardModeHabitatInteraction>() is { } h && h.IsFeedingSpot();

    private void DecideFor(GameObject habitat)
    {
        var behaviour = habitat.GetComponent<CardModeHabitatInteraction>();
        if (behaviour is null)
        {
            Debug.LogError($"The pooled habitat '{habitat.name}' has no {nameof(CardModeHabitatInteraction)}; '{name}' cannot visit it.");
            return;
        }
        habitatInteractionSpot = behaviour.GetInteractionSpot();
        ResetFishModel();
        if (!behaviour.isHabitatReady) return;
        behaviour.ResetHabitatModel();
        if (behaviour.IsEdible())
        {
            StartEat();
            behaviour.Eaten();
            return;
        }
        if (behaviour.GetHabitatType() != Enum.HabitatType.PASSIVE)
        {
            behaviour.StartMoving(habitatSlot);
            fishState = Enum.ObjectState.INTERACTING;
            return;
        }
        StartActionInteraction();
    }

    // ---- swimming ----

    private IEnumerator<Wait> SwimToHabitat()
    {
        fishState = Enum.ObjectState.GOTO_TARGET_POS;
        _FishData?.StartSwim();
        var fish = (fishModel ? fishModel! : gameObject).transform;
        while (true)
        {
            // Read again every frame: the fish follows a habitat that moves.
            var target = habitatInteractionSpot ? habitatInteractionSpot : habitatTarget;
            if (!target) yield break;
            var goal = target!.transform.position;
            if (SwimMotion.IsAt(fish.position, goal)) break;
            SwimMotion.StepTowards(fish, goal, Speed * Time.deltaTime);
            SwimMotion.FaceAboutUp(fish, goal);
            yield return Wait.NextFrame;
        }
        var habitat = habitatTarget ? habitatTarget!.GetComponent<CardModeHabitatInteraction>() : null;
        if (habitat is not null && habitat.isHabitatReady && habitat.GetHabitatType() == Enum.HabitatType.PASSIVE)
        {
            fishState = Enum.ObjectState.INTERACTING;
            _FishData?.StopSwim();
            _FishData?.StartInteraction();
            if (habitat.IsFeedingSpot()) _FishData?.TakeBite();
            SetModelControl(false);
        }
    }

    private IEnumerator<Wait> SwimHome()
    {
        fishState = Enum.ObjectState.GOTO_DEFAULT_POS;
        _FishData?.StartSwim();
        var fish = (fishModel ? fishModel! : gameObject).transform;
        while (true)
        {
            if (SwimMotion.IsHome(fish) || fish.parent is null)
            {
                fish.DOLocalRotate(System.Numerics.Vector3.Zero, SwimMotion.SettleSeconds);
                if (_FishData?.FishAnimator is { } animator && animator) animator.SetInteger(Config.ANIMATOR_PARAM_ACTION, 0);
                fishState = Enum.ObjectState.IDLE;
                _FishData?.Idle();
                SetModelControl(true);
                yield break;
            }
            var home = fish.parent.position;
            SwimMotion.StepTowards(fish, home, Speed * Time.deltaTime);
            SwimMotion.LookStraightAt(fish, home);
            yield return Wait.NextFrame;
        }
    }

    private float Speed => _FishData is null ? 1f : _FishData.SwimSpeed;

    public void StopFishCoroutines()
    {
        FrameTaskHandles.StopIfRunning(this, _BackToPosition);
        FrameTaskHandles.StopIfRunning(this, _StartMoving);
    }

    public void BackToDefaultPos()
    {
        StopFishCoroutines();
        _BackToPosition = StartTask(SwimHome());
    }

    public void StartActionInteraction()
    {
        StopFishCoroutines();
        _StartMoving = StartTask(SwimToHabitat());
    }

    public void StartEat()
    {
        StopFishCoroutines();
        fishState = Enum.ObjectState.INTERACTING;
        _FishData?.Eat();
    }

    public void StartIdleInteraction() => fishState = Enum.ObjectState.INTERACTING;

    // ---- actions ----

    /// <summary>The action button: controls off, the next numbered action, controls back on when it is over.</summary>
    public void DoAction()
    {
        SetModelControl(false);
        _FishData?.DoRandomAction(controlsBackOn);
    }

    public void StopAction() => _FishData?.StopAction();

    public bool IsDoingAction() => _FishData is not null && _FishData.IsDoingAction();

    public void ResetActionCounter() => _FishData?.ResetActionCounter();

    public void SetActionAvailbility(bool isAvailable) => isActionEnable = isAvailable;

    // ---- switches ----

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

    // ---- poses ----

    /// <summary>This object back to its home pose inside the wrapper (undoing zoom and turns), and a swimming
    /// child (<see cref="fishModel"/> below this object) back to its place, so the two never disagree on home.</summary>
    public void ResetFishModel()
    {
        ModelControls.ResetLocalPose(transform);
        if (fishModel && fishModel != gameObject)
        {
            fishModel!.transform.localPosition = System.Numerics.Vector3.Zero;
            fishModel.transform.localRotation = System.Numerics.Quaternion.Identity;
        }
    }

    /// <summary>A pooled fish shown again: home pose, shown, idle.</summary>
    public void ResetFishPosition()
    {
        ResetFishModel();
        if (fishModel) fishModel!.SetActive(true);
        fishState = Enum.ObjectState.IDLE;
    }

    // ---- engine callbacks ----

    protected override void OnMouseDown()
    {
        if (!isActionEnable) return;
        var app = AppData.Instance;
        ModelControls.TurnOffSelected(app.selectedObject);
        app.selectedMarker = Enum.MarkerType.FISH;
        app.currentFish = _FishData?.FishTargetName ?? "";
        app.selectedObject = gameObject;
        SetModelControl(true);
    }
}

using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// Ties a cardless fish to the coordinator's swim events: on <see cref="CardlessModeInteractionController.OnStartInteraction"/>
/// it swims towards the coordinator's target point, turning about its own up axis, until it touches a trigger tagged
/// "Interaction"; on <see cref="CardlessModeInteractionController.OnBack"/> it swims back to its wrapper's origin and
/// straightens up there. The two swims are independent tasks. Meeting a habitat is the fish behaviour's work.
/// </summary>
public sealed class CardlessModeFishInteraction : Behaviour
{
    public FishModule? _FishData;
    public CardlessModeInteractionController? _InteractionController;
    public FrameTask? _SwimmingProcess;
    public FrameTask? _SwimmingBackProcess;

    private CardlessModeInteractionController? subscribed;

    protected override void Start()
    {
        _FishData ??= GetComponent<FishModule>();
        _InteractionController ??= CardlessModeInteractionController.Instance;
        subscribed = _InteractionController;
        subscribed.OnStartInteraction += Swimming;
        subscribed.OnBack += SwimmingBack;
    }

    protected override void OnDestroy()
    {
        if (subscribed is null) return;
        subscribed.OnStartInteraction -= Swimming;
        subscribed.OnBack -= SwimmingBack;
    }

    public void Swimming()
    {
        if (!gameObject.activeInHierarchy) return;
        FrameTaskHandles.StopIfRunning(this, _SwimmingProcess);
        _SwimmingProcess = StartTask(StartSwimming());
    }

    public void SwimmingBack()
    {
        if (!gameObject.activeInHierarchy) return;
        FrameTaskHandles.StopIfRunning(this, _SwimmingBackProcess);
        _SwimmingBackProcess = StartTask(StartSwimmingBack());
    }

    public IEnumerator<Wait> StartSwimming()
    {
        _FishData?.StartSwim();
        while (true)
        {
            var target = _InteractionController!.TargetPosition;
            SwimMotion.StepTowards(transform, target, Speed * Time.deltaTime);
            SwimMotion.FaceAboutUp(transform, target);
            yield return Wait.NextFrame;
        }
    }

    public IEnumerator<Wait> StartSwimmingBack()
    {
        _FishData?.StartSwim();
        while (true)
        {
            if (SwimMotion.IsHome(transform))
            {
                if (_FishData?.FishAnimator is { } animator && animator) animator.SetInteger(Config.ANIMATOR_PARAM_ACTION, 0);
                transform.localEulerAngles = System.Numerics.Vector3.Zero;
                yield break;
            }
            var home = transform.parent is { } wrap ? wrap.position : System.Numerics.Vector3.Zero;
            SwimMotion.StepTowards(transform, home, Speed * Time.deltaTime);
            SwimMotion.LookStraightAt(transform, home);
            yield return Wait.NextFrame;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_InteractionController is { IsHabitatEditable: true }) return;
        if (!other.CompareTag(Config.TAG_INTERACTION)) return;
        FrameTaskHandles.StopIfRunning(this, _SwimmingProcess);
    }

    private float Speed => _FishData is null ? 1f : _FishData.SwimSpeed;
}

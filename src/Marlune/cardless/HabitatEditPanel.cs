using Engine;

namespace Marlune;

/// <summary>
/// The panel of the habitat being edited (done, turn, remove), shown while the coordinator's edit state is on.
/// While it shows, the habitat's own drag rotation is off, so a drag moves the habitat without also turning it.
/// </summary>
public sealed class HabitatEditPanel : Behaviour
{
    public const float TurnDegrees = 45f;

    public GameObject? panel;

    private bool shown;
    private GameObject? edited;

    protected override void Start() => panel?.SetActive(false);

    protected override void Update()
    {
        bool editing = CardlessModeInteractionController.HasInstance && CardlessModeInteractionController.Instance.IsHabitatEditable;
        if (editing == shown) return;
        shown = editing;
        panel?.SetActive(editing);
        if (editing) edited = CardlessModeInteractionController.Pooled(CardlessModeInteractionController.Instance.currentHabitat);
        if (edited && edited!.GetComponent<CardModeHabitatInteraction>() is { } habitat) habitat.SetModelControl(!editing);
        if (!editing) edited = null;
    }

    public void Done() => CardlessModeInteractionController.Instance.FinishEditObject();

    public void Turn() => CardlessModeInteractionController.Instance.TurnCurrentHabitat(TurnDegrees);

    public void Remove()
    {
        var coordinator = CardlessModeInteractionController.Instance;
        coordinator.RemoveCurrentHabitat();
        coordinator.FinishEditObject();
    }
}

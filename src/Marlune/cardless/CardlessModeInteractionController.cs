using System.Numerics;
using Engine;
using HalvrenKit;
using HalvrenStudio;

namespace Marlune;

/// <summary>
/// Cardless mode's scene-wide coordinator: which habitat was last dragged from the habitat strip, whether a placed
/// habitat is being edited, the point the cardless fish swim to, and the operations the cardless interface calls
/// (reset, done, remove, strip toggles). Picking a fish fills the habitat strip with the habitats that fish lives
/// in; a habitat dragged onto the surface is shown there and marked ready, so the fish behaviour takes it up.
/// Hiding a placed species always means hiding its "Model Wrap".
/// </summary>
public sealed class CardlessModeInteractionController : MonoSingleton<CardlessModeInteractionController>
{
    /// <summary>Handlers of the swim events.</summary>
    public delegate void Interaction();

    /// <summary>Handlers of the drag events.</summary>
    public delegate void SelectedSurface();

    public LibraryScrollViewAnimation? _FishLibraryView;
    public LibraryScrollViewAnimation? _HabitatLibraryView;

    /// <summary>While the video-recording panel is open the reset, record and rotate buttons stay out.</summary>
    public GameObject? _recordPanel;

    public InOutFrameUI? resetButton;
    public InOutFrameUI? recordButton;
    public InOutFrameUI? rotateButton;
    public HabitatButtonKey[] _HabitatKey = [];

    public event Interaction? OnStartInteraction;
    public event Interaction? OnBack;
    public event SelectedSurface? OnSelect;
    public event SelectedSurface? OnRelease;

    /// <summary>Species key of the habitat last dragged from the strip.</summary>
    public string? currentHabitat;

    public bool IsHabitatEditable { get; set; }
    public Vector3 TargetPosition { get; set; }

    /// <summary>Whether finishing an edit sends the cardless fish to <see cref="TargetPosition"/>; set by the scene.</summary>
    public bool IsAnyInteraction { get; set; }

    public CardlessModeInteractionController() => destroyOnLoad = true;

    private static ArModelManager Pool => ArModelManager.Instance;

    // ---- drags ----

    public void SelectHabitat() => OnSelect?.Invoke();

    public void ReleaseHabitat() => OnRelease?.Invoke();

    public void EditObject() { }

    /// <summary>Ends the edit; with <see cref="IsAnyInteraction"/> the cardless fish set off to the current fish's place.</summary>
    public void FinishEditObject()
    {
        IsHabitatEditable = false;
        _FishLibraryView?.Up();
        _HabitatLibraryView?.Up();
        if (!IsAnyInteraction) return;
        if (CurrentFishModel() is not { } fish) return;
        TargetPosition = fish.transform.position;
        OnStartInteraction?.Invoke();
    }

    /// <summary>Hides the current fish's model and sends the cardless fish home.</summary>
    public void RemoveObject()
    {
        IsHabitatEditable = false;
        CurrentFishModel()?.SetActive(false);
        _HabitatLibraryView?.Up();
        IsAnyInteraction = false;
        TargetPosition = Vector3.Zero;
        OnBack?.Invoke();
    }

    /// <summary>Hides the current habitat (which sends a fish with it home) and offers the strips again.</summary>
    public void RemoveCurrentHabitat()
    {
        if (IsBlank(currentHabitat) || Pooled(currentHabitat) is not { } habitat) return;
        Hide(habitat);
        SetupHabitatInteraction(AppData.Instance.currentFish);
        _FishLibraryView?.Up();
        habitat.GetComponent<CardModeHabitatInteraction>()?.SetHabitatState(false);
    }

    /// <summary>Hides the current habitat only: another one is about to take its place.</summary>
    public void ReplaceHabitat()
    {
        if (IsBlank(currentHabitat) || Pooled(currentHabitat) is not { } habitat) return;
        Hide(habitat);
    }

    /// <summary>Turns the current habitat about the surface's up axis (the edit panel's turn button).</summary>
    public void TurnCurrentHabitat(float degrees)
    {
        if (Pooled(currentHabitat)?.transform.parent is { } wrap) wrap.Rotate(new Vector3(0, degrees, 0), worldSpace: true);
    }

    public void ResetInteraction()
    {
        IsHabitatEditable = false;
        CurrentFishModel()?.SetActive(false);
        currentHabitat = null;
    }

    /// <summary>Clears the whole placement: the habitat, every placed species, their poses and the reset tools.</summary>
    public void ResetFish()
    {
        RemoveCurrentHabitat();
        var picker = MarkerlessLibraryHandler.Instance;
        picker.DeactivateGameObject();
        picker.ResetAllModel();
        ShowResetButton(false);
    }

    // ---- strips and tools ----

    public void ShowFishUI(bool isShow)
    {
        if (isShow) _FishLibraryView?.Up();
        else _FishLibraryView?.Down();
    }

    public void ShowResetButton(bool isShow)
    {
        if (isShow && !(_recordPanel && _recordPanel!.activeInHierarchy))
        {
            resetButton?.In();
            recordButton?.In();
            rotateButton?.In();
            return;
        }
        resetButton?.Out();
        recordButton?.Out();
        rotateButton?.Out();
    }

    public void ShowRemoveButton(bool isShow) { }

    public void SetupCurrentFishHabitat()
    {
        if (_FishLibraryView is { } fishStrip && fishStrip.GetIsUp()) SetupHabitatInteraction(AppData.Instance.currentFish);
        else _HabitatLibraryView?.Down();
    }

    /// <summary>Shows in the habitat strip exactly the habitats the fish lives in, and brings the strip up.</summary>
    public void SetupHabitatInteraction(string? keymodel)
    {
        if (IsBlank(keymodel)) return;
        var pairings = Pool.InteractionList(keymodel);
        if (pairings.Count == 0)
        {
            _HabitatLibraryView?.Down();
            return;
        }
        foreach (var button in _HabitatKey)
        {
            if (!button) continue;
            button.gameObject.SetActive(false);
            for (int i = 0; i < pairings.Count; i++)
            {
                if (pairings[i].EnviTarget != button.Key) continue;
                button.gameObject.SetActive(true);
                break;
            }
        }
        _HabitatLibraryView?.Up();
    }

    // ---- helpers ----

    /// <summary>The pooled model of <see cref="AppData.currentFish"/>, or null before any fish was placed.</summary>
    private static GameObject? CurrentFishModel()
    {
        string key = AppData.Instance.currentFish;
        return Pooled(key);
    }

    private static void Hide(GameObject model)
    {
        if (model.transform.parent is { } wrap) wrap.gameObject.SetActive(false);
    }

    internal static bool IsBlank(string? key) => string.IsNullOrWhiteSpace(key);

    /// <summary>The pooled model of a species, or null (quietly) when it was never placed.</summary>
    internal static GameObject? Pooled(string? key)
    {
        var pool = Pool;
        return !IsBlank(key) && pool.IsGameObjectAlreadyAddedToPooling(key) ? pool.SelectGameObjectFromPooling(key) : null;
    }
}

using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The species picker of cardless mode. Each fish-strip button calls <see cref="SelectItem(string)"/>: whatever was
/// shown on the surface is hidden, the chosen species is shown there (its model made once, in a "Model Wrap" at
/// half its cardless size, then re-used from the pool), its title is spoken and the habitat strip offers its
/// habitats. Also re-turns every placed model when the rotate toggle changes, and puts them all back in place.
/// </summary>
public sealed class MarkerlessLibraryHandler : MonoSingleton<MarkerlessLibraryHandler>
{
    /// <summary>Base angles added to the catalogue's cardless rotation while the rotate toggle is on.</summary>
    public static readonly Vector3 AutoRotateBase = new(-90, 180, 180);

    /// <summary>The species picked when nothing was picked before.</summary>
    public const string DefaultKey = "ClownAnemonefish";

    /// <summary>How far a fish moves along the table per frame at full joystick deflection.</summary>
    public const float JoystickStep = 0.04f;

    public Transform? _Surface;
    public GameObject? _cardlessScanNotif;
    public ArModelManager? _ArModelManager;
    public GameObject? selectedGameObject;
    public bool isRotate;
    public string itemKey = "";

    public MarkerlessLibraryHandler() => destroyOnLoad = true;

    private ArModelManager Pool => _ArModelManager ??= ArModelManager.Instance;

    protected override void Start()
    {
        _ArModelManager ??= ArModelManager.Instance;
        isRotate = AppData.Instance.autoToggle;
    }

    public void SelectItem()
    {
        if (CardlessModeInteractionController.IsBlank(itemKey)) itemKey = DefaultKey;
        SelectItem(itemKey);
    }

    /// <summary>Shows species <paramref name="keymodel"/> on the surface, alone. A key the catalogue does not hold changes nothing.</summary>
    public void SelectItem(string keymodel)
    {
        var pool = Pool;
        if (!pool.MyLibraryData.Contains(keymodel))
        {
            Debug.LogWarning($"Cardless mode: the catalogue has no species '{keymodel}'; nothing is placed.");
            return;
        }
        itemKey = keymodel;
        FirebaseManager.Instance.analytics.AnalyticsSelectObjectARMarkerlessMode(keymodel);
        AudioController.MuteAllAmbience();
        var app = AppData.Instance;
        app.currentFish = keymodel;
        app.selectedMarker = pool.GetMarkerType(keymodel);
        DeactivateGameObject();
        var coordinator = CardlessModeInteractionController.Instance;
        coordinator.ShowResetButton(true);
        coordinator.SetupHabitatInteraction(keymodel);
        SpeciesTitleVoice.Say(keymodel);

        if (CardlessModeInteractionController.Pooled(keymodel) is { } pooled)
        {
            selectedGameObject = pooled;
            if (pooled.GetComponent<CardModeHabitatInteraction>() is { } habitat) habitat.ResetPosition();
            else if (pooled.GetComponent<CardModeFishInteraction>() is { } fish)
            {
                fish.StopAction();
                fish.ResetFishPosition();
                fish.ResetActionCounter();
            }
            RotateModel(keymodel);
            if (pooled.transform.parent is { } wrap) wrap.gameObject.SetActive(true);
            return;
        }
        Place(keymodel);
    }

    // The first showing: a wrapper on the surface at half the catalogue's cardless size, the model at its home inside.
    private void Place(string key)
    {
        var pool = Pool;
        var template = pool.SelectGameObjectFromLibrary(key);
        if (!template || !_Surface) return;
        var wrap = new GameObject(CustomTrackableEventHandler.ModelWrapName, _Surface);
        wrap.transform.localPosition = Vector3.Zero;
        wrap.transform.localEulerAngles = pool.GetCardlessModeRotation(key);
        wrap.transform.localScale = pool.GetCardlessModeScale(key) * 0.5f;
        var model = Instantiate(template!, wrap.transform);
        ModelControls.ResetLocalPose(model.transform);
        selectedGameObject = model;
        if (model.GetComponent<ZoomControl>() is { } zoom) zoom.MaxSize *= 2f;
        if (model.GetComponent<CardModeFishInteraction>() is { } fish)
        {
            // The patch of sea floor under a card's animal would swim along with it: the table is its floor here.
            if (fish.isEnvironmentShow) fish.SetEnvironment();
            model.AddComponent<CardlessModeFishInteraction>();
            model.AddComponent<MoveControl>(m =>
            {
                m.movementType = Enum.MovementType.FORWARD;
                m.moveSpeed = JoystickStep;
            });
        }
        pool.AddedToPoolingObject(key, model);
        RotateModel(key);
    }

    /// <summary>The species' wrapper turned to the catalogue's cardless rotation, on top of the base angles while the rotate toggle is on.</summary>
    public void RotateModel(string? keymodel)
    {
        if (CardlessModeInteractionController.IsBlank(keymodel)) return;
        if (CardlessModeInteractionController.Pooled(keymodel) is not { } model || model.transform.parent is not { } wrap) return;
        var baseAngles = AppData.Instance.autoToggle ? AutoRotateBase : Vector3.Zero;
        wrap.localEulerAngles = baseAngles + Pool.GetCardlessModeRotation(keymodel);
    }

    public void RotateAllModel()
    {
        foreach (var key in Pool.GetAllKeyModelFromPooling()) RotateModel(key);
    }

    /// <summary>After the rotate toggle flipped: every placed model turned to match, once.</summary>
    public void CheckObjectRotate()
    {
        bool wanted = AppData.Instance.autoToggle;
        if (isRotate == wanted) return;
        isRotate = wanted;
        RotateAllModel();
    }

    /// <summary>Every placed model back at its home pose in its wrapper; the next argument-less pick starts again from the default.</summary>
    public void ResetAllModel()
    {
        itemKey = "";
        var pool = Pool;
        foreach (var key in pool.GetAllKeyModelFromPooling())
            if (CardlessModeInteractionController.Pooled(key) is { } model) ModelControls.ResetLocalPose(model.transform);
    }

    /// <summary>Hides every species placed on the surface.</summary>
    public void DeactivateGameObject()
    {
        if (!_Surface) return;
        for (int i = 0; i < _Surface!.childCount; i++) _Surface.GetChild(i).gameObject.SetActive(false);
    }

    public void CheckPlaneTracking() { }
}

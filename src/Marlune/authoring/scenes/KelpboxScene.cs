using Engine;
using HalvrenKit;

namespace Marlune;

/// <summary>
/// The Kelpbox scene (build index 6): the child's own fish tank. A lit tank of sand, rocks, kelp and corals seen
/// from the front; animals picked from the strip appear in front of the glass, are dragged into place and swim
/// between the waypoints of the swimming area once let go. The tank's contents are saved as they change and come
/// back on the next visit.
/// </summary>
public static class KelpboxScene
{
    public const string Name = "Kelpbox";
    public const string AmbienceClip = "SFX Reef ambience";

    public static void Build(Scene scene)
    {
        KelpboxLook.Apply();
        KelpboxLook.Camera();
        KelpboxLook.Lamp();
        if (!FirebaseManager.HasInstance) new GameObject(nameof(FirebaseManager)).AddComponent<FirebaseManager>();
        ArModelManager.Instance.Init();

        var tank = new GameObject("Tank");
        TankGlassBuilder.Build(tank.transform);
        TankFloorBuilder.Build(tank.transform);
        TankLightBuilder.Build(tank.transform);

        var area = new GameObject("Movement Area");
        area.transform.localScale = TankLayout.AreaScale;
        var movementArea = area.AddComponent<MovementArea>(a => a._rangeRadiusArena = TankLayout.AreaRadius);
        var objects = new GameObject("Tank Objects");

        var data = new GameObject("Tank Data");
        var saveLoad = data.AddComponent<SaveLoad>();
        var settings = data.AddComponent<ObjectAttribute>(a => a._objAttributes = TankSettingsFile.Rows);
        var spawner = data.AddComponent<ObjectSpawner>(s =>
        {
            s._objectParent = objects.transform;
            s._movementArea = movementArea;
            s._saveLoad = saveLoad;
            s._objectAttribute = settings;
            s._selectionRing = SelectionRingTemplate.Build();
            // The camera looks in through the front glass: new animals appear in the water, not before the glass,
            // and stay under the pointer and inside the tank while they are dragged.
            s._spawnDistance = TankLayout.SpawnDistance;
            s._spawnRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, TankLayout.SpawnYawDegrees * Mathf.Deg2Rad);
            s._dragArea = TankLayout.SwimmingBox;
            s._dragFollowsPointer = true;
        });

        var controller = new GameObject("Kelpbox Scene Controller").AddComponent<KelpboxSceneController>(c =>
            c._ambience = Models.FishSounds.LoadEffect(AmbienceClip));
        controller.gameObject.AddComponent<BackButton>(b => b._onClick.AddListener(controller.BackToArMode));

        var canvas = UiBuild.Canvas();
        KelpboxPanels.Build(canvas.transform, spawner, controller, KelpboxPanels.Animals());
    }
}

using System.Numerics;
using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The card-mode AR scene (build index 2): the desk camera's view of a table under water, one image target per
/// catalogue card, the card tray, the scan notices, the rotate and reset tools, the action button of the
/// selected animal and the help overlay of the desk's controls.
/// </summary>
public static class CardModeScene
{
    public const string Name = "ARMarkerMode";

    public static void Build(Scene scene)
    {
        CardModeLook.Apply();
        var camera = CardModeCamera.Build();
        CardModeLook.Sun();

        var cards = DeskCardInfo.FromCatalogue(ArModelManager.Instance.MyLibraryData);
        CardFaces.PaintAll(cards);
        var desk = DeskTableBuilder.Build(camera, cards);
        var targets = CardTargetsBuilder.Build(cards);

        CardModeServices.Build();
        var watcher = new GameObject("Targets Controller").AddComponent<TargetsController>(t => t.targets = targets);

        var canvas = UiBuild.Canvas();
        var hands = desk.GetComponent<DeskHands>()!;
        CardModeOverlay.Build(canvas.transform, desk, hands, watcher, targets);
        WebcamCardsBuilder.Build(canvas.transform, camera, desk, hands, watcher);

        new GameObject("Card Mode Start").AddComponent<CardModeSceneStart>(s => s.targets = watcher);
        var controller = ArScenePanels.ForCardMode(canvas.transform, watcher);
        if (controller.cardInfo is { } introduction) CardModeTutorial.Build(canvas.transform, introduction);
    }
}

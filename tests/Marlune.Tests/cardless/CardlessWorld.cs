using System.Numerics;
using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Ar;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Cardless;

/// <summary>
/// The real cardless scene headless, past its introduction with the table found and the fish strip up; species are
/// picked, dragged and clicked by injected pointer input at their places on the screen.
/// </summary>
internal sealed class CardlessWorld : IDisposable
{
    public const string FishContent = "FishStrip/List/Viewport/Content/";
    public const string HabitatContent = "HabitatStrip/List/Viewport/Content/";

    public readonly ArRun Run = new();
    public readonly List<string> Spoken = new();

    public CardlessWorld()
    {
        SpeciesTitleVoice.Speaker = Spoken.Add;
        Run.Open(Enum.Scene.MARKERLESS_MODE);
        Host.Click("CardlessInfo/Card/ButtonLetsGo");
        if (!Host.RunUntil(() => GameObject.FindObjectOfType<RoomSurface>()!.IsDetected, 3f)) throw new InvalidOperationException("The table was not found.");
        Settle();
    }

    public void Dispose()
    {
        SpeciesTitleVoice.Speaker = null;
        Run.Dispose();
    }

    public Engine.Testing.TestHost Host => Run.Host;
    public static CardlessModeInteractionController Coordinator => CardlessModeInteractionController.Instance;
    public static MarkerlessLibraryHandler Picker => MarkerlessLibraryHandler.Instance;
    public static Transform Placed => GameObject.Find("PlaneSurface/Species Surface")!.transform;

    /// <summary>A point on the table, as a fraction of its half-sizes from its middle (x right, z away).</summary>
    public static Vector3 OnTable(float x, float z) =>
        new(x * CardlessRoomBuilder.TableSize.X / 2, 0, z * CardlessRoomBuilder.TableSize.Y / 2);

    public static Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Settle() => Host.Advance(LibraryScrollViewAnimation.SlideSeconds + 0.1f);

    /// <summary>Clicks a fish-strip button, scrolled into view first as a person would.</summary>
    public void Pick(string key)
    {
        Reveal(FishContent, key);
        Host.Click(FishContent + key);
    }

    /// <summary>Drags a habitat-strip button to a point of the table and lets it go there.</summary>
    public void DragHabitat(string key, Vector3 onTable) => DragHabitatTo(key, ScreenOf(onTable));

    public void DragHabitatTo(string key, Vector2 screen)
    {
        Reveal(HabitatContent, key);
        var from = Host.ScreenCenterOf(Host.FindUi(HabitatContent + key)!);
        Host.Drag(from, screen, steps: 20);
    }

    /// <summary>Clicks a placed model where it shows on the screen.</summary>
    public void ClickModel(GameObject model) => Host.Tap(ScreenOf(model.transform.position + new Vector3(0, 0.05f, 0)));

    public static GameObject Model(string key) => ArModelManager.Instance.SelectGameObjectFromPooling(key)!;

    public static bool Shown(string key) =>
        ArModelManager.Instance.IsGameObjectAlreadyAddedToPooling(key) && Model(key).activeInHierarchy;

    public static string[] OfferedHabitats() =>
        Coordinator._HabitatKey.Where(b => b.gameObject.activeSelf).Select(b => b.Key).OrderBy(k => k, StringComparer.Ordinal).ToArray();

    // Scrolls a strip so that the item sits in the middle of its view, like a turn of the wheel over it.
    private void Reveal(string content, string key)
    {
        var item = Host.FindUi(content + key) ?? throw new InvalidOperationException($"No strip item {key}");
        var list = item.transform.parent!.parent!.parent!.gameObject.GetComponent<ScrollRect>()!;
        var shown = Enumerable.Range(0, list.content!.childCount).Select(list.content.GetChild).Where(t => t.gameObject.activeSelf).ToList();
        int index = shown.IndexOf(item.transform);
        list.horizontalNormalizedPosition = shown.Count <= 1 ? 0 : index / (float)(shown.Count - 1);
        Host.Step();
    }
}

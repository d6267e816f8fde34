using System.Numerics;
using Engine;
using HalvrenStudio;

namespace Marlune;

/// <summary>
/// The About page's sample model: its button downloads the content service's clownfish archive and places
/// the model above the middle of the table, where it swims on the spot.
/// </summary>
internal static class SampleModelDownload
{
    public const string FileName = "ClownAnemonefish.glb";
    public const string PlacedName = "Downloaded ClownAnemonefish";
    public static readonly Vector3 Spot = new(0, 0.6f, 0);

    public static DownloadPrefab Attach(Button button)
    {
        var spot = new GameObject("Downloaded Models");
        spot.transform.position = Spot;
        var download = button.gameObject.AddComponent<DownloadPrefab>(d =>
        {
            d.fileName = FileName;
            d.prefabName = PlacedName;
            d.prefabParent = spot.transform;
        });
        button.onClick.AddListener(download.StartDownload);
        return download;
    }
}

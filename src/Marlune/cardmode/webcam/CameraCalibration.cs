using System.Text.Json;
using Engine;

namespace Marlune;

/// <summary>
/// The webcam's measured intrinsics, kept in the persistent folder as <see cref="FileName"/> once a calibration
/// was made; until then (or when the file cannot be read) the poses use a typical webcam's field of view.
/// </summary>
public static class CameraCalibration
{
    public const string FileName = "camera-calibration.json";

    public static string FilePath => Path.Combine(Application.persistentDataPath, FileName);

    /// <summary>The kept intrinsics, or null for the default.</summary>
    public static CameraIntrinsics? Load()
    {
        try
        {
            if (!File.Exists(FilePath)) return null;
            var k = JsonSerializer.Deserialize<CameraIntrinsics>(File.ReadAllText(FilePath));
            bool sane = k.Width > 0 && k.Height > 0 && k.Fx > 0 && k.Fy > 0 && k.Cx > 0 && k.Cx < k.Width && k.Cy > 0 && k.Cy < k.Height;
            if (sane) return k;
            Debug.LogWarning($"{FileName} holds no usable camera measures; using the default field of view.");
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{FileName} could not be read ({e.Message}); using the default field of view.");
        }
        return null;
    }

    /// <summary>Keeps measured intrinsics for the next runs.</summary>
    public static void Save(CameraIntrinsics k)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var temp = FilePath + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(k));
        File.Move(temp, FilePath, overwrite: true);
    }
}

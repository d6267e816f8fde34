/*
 * Checks that saved camera measures survive on disk and that unusable contents make Load return
 * null with a log line naming the file. Each test has its own host, and the first assertion relies
 * on no measures being stored at the start.
 */
using Engine;
using Engine.Testing;
using Marlune;

namespace Marlune.Tests.cardmode;

/// <summary>The webcam's measures kept in the persistent folder: kept, read back, and a bad file falling back to the default.</summary>
public sealed class CameraCalibrationTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Measures_kept_are_read_back_in_the_next_run()
    {
        Assert.Null(CameraCalibration.Load());
        var k = new CameraIntrinsics(1280, 720, 912.5, 911.0, 641.2, 355.8);
        CameraCalibration.Save(k);
        Assert.Equal(k, CameraCalibration.Load());
        // Nothing with the .tmp suffix may stay beside the saved file.
        Assert.False(File.Exists(CameraCalibration.FilePath + ".tmp"));
    }

    /// <summary>
    /// In order: unparsable text, a negative focal length, a zero-sized picture, a centre at 2000
    /// outside a width of 1280, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"Width\":1280,\"Height\":720,\"Fx\":-5,\"Fy\":900,\"Cx\":640,\"Cy\":360}")]
    [InlineData("{\"Width\":0,\"Height\":0,\"Fx\":900,\"Fy\":900,\"Cx\":640,\"Cy\":360}")]
    [InlineData("{\"Width\":1280,\"Height\":720,\"Fx\":900,\"Fy\":900,\"Cx\":2000,\"Cy\":360}")]
    [InlineData("")]
    public void A_damaged_file_gives_the_default_and_says_why(string text)
    {
        // Save has not run, so the folder may not exist yet.
        Directory.CreateDirectory(Path.GetDirectoryName(CameraCalibration.FilePath)!);
        File.WriteAllText(CameraCalibration.FilePath, text);
        Assert.Null(CameraCalibration.Load());
        Assert.True(host.Log.Contains(CameraCalibration.FileName));
    }
}

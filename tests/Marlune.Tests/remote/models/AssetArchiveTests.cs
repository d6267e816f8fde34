using System.Diagnostics;
using Engine;
using Engine.Testing;

namespace Marlune.Tests.Remote.Models;

/// <summary>Reading model archives: the sample becomes a template with its parts, pictures and swim clip; bad files are refused with a reason.</summary>
public sealed class AssetArchiveTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marlune-archive-" + Guid.NewGuid().ToString("N")[..12]);

    public AssetArchiveTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        host.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private static AssetArchiveRequest Loaded(string path)
    {
        var request = AssetArchive.LoadFromFileAsync(path);
        var clock = Stopwatch.StartNew();
        while (!request.isDone && clock.Elapsed.TotalSeconds < 20) Thread.Sleep(5);
        Assert.True(request.isDone, "the archive never finished loading");
        return request;
    }

    [Fact]
    public void The_sample_becomes_a_template_with_textured_parts_and_a_looping_swim()
    {
        var archive = Loaded(SampleArchive.SamplePath).assetArchive!;
        Assert.Equal(["ClownAnemonefish.prefab"], archive.GetAllAssetNames());
        Assert.Null(archive.LoadAsset("Other.prefab"));

        var template = archive.LoadAsset("ClownAnemonefish.prefab")!;
        Assert.Empty(archive.Warnings);
        var renderers = template.GetComponentsInChildren<MeshRenderer>(true);
        Assert.NotEmpty(renderers);
        Assert.All(renderers, r => Assert.True(r.sharedMesh!.vertexCount > 0 && r.sharedMesh.hasNormals));
        Assert.Contains(renderers.SelectMany(r => r.sharedMaterials), m => m?.mainTexture is { Pixels: not null });

        var copy = EngineObject.Instantiate(template);
        host.Step();
        var body = copy.transform.GetChild(0);
        var before = body.localRotation;
        host.Advance(0.5f);
        Assert.Equal("Swim", copy.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        Assert.NotEqual(before, body.localRotation);
    }

    [Fact]
    public void Pictures_that_do_not_decode_are_left_out_and_the_model_still_loads()
    {
        string path = Path.Combine(folder, "Broken pictures.glb");
        File.WriteAllBytes(path, SampleArchive.WithBrokenPictures());

        var archive = Loaded(path).assetArchive!;
        var template = archive.LoadAsset(archive.GetAllAssetNames()[0])!;

        Assert.NotEmpty(archive.Warnings);
        Assert.All(archive.Warnings, w => Assert.Contains("picture", w));
        Assert.All(template.GetComponentsInChildren<MeshRenderer>(true).SelectMany(r => r.sharedMaterials), m => Assert.Null(m!.mainTexture));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("empty")]
    [InlineData("a picture")]
    [InlineData("text")]
    [InlineData("glb header only")]
    [InlineData("200 MB")]
    [InlineData("missing")]
    public void A_file_that_is_no_readable_archive_is_refused_with_a_reason(string kind)
    {
        string path = Path.Combine(folder, kind + ".glb");
        if (kind != "missing") SampleArchive.Broken[kind](path);

        var request = Loaded(path);

        Assert.Null(request.assetArchive);
        Assert.StartsWith($"'{kind}' is not a model archive: ", request.error);
    }
}

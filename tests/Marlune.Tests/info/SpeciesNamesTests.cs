using System.Text.Json;
using Engine;
using HalvrenKit;
using Marlune.Tests.Scenes.Ar;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Info;

/// <summary>The scenes that name species outside the library name them in the chosen language, as the library does.</summary>
public sealed class SpeciesNamesTests : IDisposable
{
    private readonly ArRun run = new();

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(Enum.Scene.OCEAN_LAYERS, "OceanPanel/ClownAnemonefish/Name")]
    [InlineData(Enum.Scene.MARKERLESS_MODE, "FishStrip/List/Viewport/Content/ClownAnemonefish/Name")]
    public void Species_pictures_carry_their_Indonesian_names(Enum.Scene scene, string label)
    {
        AppData.Instance.currentLanguage = "bahasa";
        run.Open(scene);

        string expected = PackagedName("bahasa", "clown_anemonefish");
        Assert.NotEqual("Clown Anemonefish", expected);
        Assert.Equal(expected, run.TextOf(label));
    }

    // The name as the packaged description file of the language has it.
    private static string PackagedName(string language, string product)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "content", "Resources", "DescScripts", $"marlune_{language}_desc.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var entry = doc.RootElement.GetProperty("data").EnumerateArray().First(e => e.GetProperty("item_name").GetString() == product);
        return entry.GetProperty("items").EnumerateArray().First(i => i.GetProperty("key").GetString() == "ocean_name").GetProperty("value").GetString()!;
    }
}

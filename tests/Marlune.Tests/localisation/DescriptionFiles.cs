/*
 * Finds the description files by language under the test's output folder and reads them into
 * nested dictionaries, so that packaged and sample copies can be compared by product and text key.
 * Both go through Read, which expects the same layout of either.
 */
using System.Text.Json;

namespace Marlune.Tests.Localisation;

/// <summary>The species description files as shipped: the packaged copies and the content service's sample copies,
/// read into product name -> text key -> text.</summary>
internal static class DescriptionFiles
{
    public static readonly string[] Languages = ["english", "english_uk", "bahasa"];

    public static string PackagedPath(string language) =>
        Path.Combine(AppContext.BaseDirectory, "content", "Resources", "DescScripts", $"marlune_{language}_desc.json");

    public static string SamplePath(string language) =>
        Path.Combine(AppContext.BaseDirectory, "sample-content", "lexora", "desc", $"marlune_{language}_desc.json");

    public static Dictionary<string, Dictionary<string, string>> Packaged(string language) => Read(PackagedPath(language));

    public static Dictionary<string, Dictionary<string, string>> Sample(string language) => Read(SamplePath(language));

    /// <summary>
    /// A missing property throws, so a malformed file fails the test that reads it. A repeated
    /// product or key keeps its last value.
    /// </summary>
    public static Dictionary<string, Dictionary<string, string>> Read(string path)
    {
        // The document is disposed on return, but GetString makes ordinary strings, so the result
        // stays usable.
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var all = new Dictionary<string, Dictionary<string, string>>();
        foreach (var entry in doc.RootElement.GetProperty("data").EnumerateArray())
        {
            var items = new Dictionary<string, string>();
            foreach (var item in entry.GetProperty("items").EnumerateArray())
                items[item.GetProperty("key").GetString()!] = item.GetProperty("value").GetString()!;
            all[entry.GetProperty("item_name").GetString()!] = items;
        }
        return all;
    }
}

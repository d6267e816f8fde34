using System.Text.RegularExpressions;
using Engine.Testing;
using HalvrenKit;
using Xunit.Abstractions;
using Enum = HalvrenKit.Enum;

namespace Marlune.Tests.Localisation;

/// <summary>
/// The species descriptions children read: short sentences and plain words in every language, the same numbers
/// and status in all three, and the same text wherever a copy of it is kept.
/// </summary>
public sealed partial class SpeciesTextTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly ITestOutputHelper output;

    public SpeciesTextTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => host.Dispose();

    private static IEnumerable<ItemLibrary> Entries => CatalogueFiles.Library.ItemLibraryDictionary.Values;

    private static string ProductName(ItemLibrary e) => e.Name.ToLowerInvariant().Replace(' ', '_');

    public static TheoryData<string, bool> EveryCopy()
    {
        var data = new TheoryData<string, bool>();
        foreach (var language in DescriptionFiles.Languages)
        {
            data.Add(language, false);
            data.Add(language, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryCopy))]
    public void Every_description_keeps_to_the_word_and_sentence_limits(string language, bool served)
    {
        var texts = served ? DescriptionFiles.Sample(language) : DescriptionFiles.Packaged(language);
        Assert.Equal(Entries.Select(ProductName).Order(), texts.Keys.Order());
        Assert.All(texts, t =>
        {
            string text = t.Value["ocean_desc"];
            var sentences = ReadingGrade.Sentences(text);
            var lengths = sentences.Select(s => ReadingGrade.Words(s).Count).ToList();
            Assert.InRange(ReadingGrade.Words(text).Count, 80, 130);
            Assert.True(lengths.Max() <= 20, $"{t.Key}: '{sentences[lengths.IndexOf(lengths.Max())]}' has {lengths.Max()} words");
            Assert.True(lengths.Average() <= 13, $"{t.Key}: {lengths.Average():0.0} words a sentence");
        });
    }

    [Fact]
    public void Every_us_description_reads_at_grade_six_or_below()
    {
        var grades = DescriptionFiles.Packaged("english").ToDictionary(t => t.Key, t => ReadingGrade.Grade(t.Value["ocean_desc"]));
        foreach (var (name, grade) in grades) output.WriteLine($"{name}\t{grade:0.0}");
        Assert.All(grades, g => Assert.True(g.Value <= 6.0, $"{g.Key} reads at grade {g.Value:0.0}"));
    }

    [Theory]
    [InlineData("Some are 4,700 meters (15,400 feet) deep, not 3.", "english", new[] { "4700", "3" })]
    [InlineData("Some are 4,700 metres deep, not 3.", "english_uk", new[] { "4700", "3" })]
    [InlineData("Ada yang sedalam 4.700 meter, bukan 3.", "bahasa", new[] { "4700", "3" })]
    [InlineData("It grows to 5.5 meters (18 feet) in 2025.", "english", new[] { "5.5", "2025" })]
    [InlineData("Panjangnya 5,5 meter pada tahun 2025.", "bahasa", new[] { "5.5", "2025" })]
    public void Numbers_are_read_the_way_each_language_writes_them(string text, string language, string[] expected)
    {
        Assert.Equal(expected, NumbersIn(text, language));
    }

    [Fact]
    public void The_three_languages_give_every_species_the_same_numbers_and_status()
    {
        var files = DescriptionFiles.Languages.ToDictionary(l => l, DescriptionFiles.Packaged);
        Assert.All(Entries, e =>
        {
            string name = ProductName(e);
            var us = files["english"][name];
            foreach (var language in DescriptionFiles.Languages)
            {
                var t = files[language][name];
                Assert.Equal(NumbersIn(us["ocean_desc"], "english"), NumbersIn(t["ocean_desc"], language));
                Assert.Equal(NumbersIn(e.Size, "english"), NumbersIn(t["ocean_size_m"], language));
                Assert.Equal(NumbersIn(e.SizeFt, "english"), NumbersIn(t["ocean_size_ft"], language));
                Assert.Equal(NumbersIn(e.Depth.DepthValue, "english"), NumbersIn(t["ocean_depth_m"], language));
                Assert.Equal(NumbersIn(e.Depth.DepthValueFt, "english"), NumbersIn(t["ocean_depth_ft"], language));
                // The one place that is not a species says so in words, translated.
                if (language != "bahasa" || e.Key != "DeepReefCave") Assert.Equal(e.ScientificName, t["ocean_latin_name"]);
                var named = StatusesNamedIn(t["ocean_desc"], language);
                Assert.True(named.All(s => s == e.ConservationStatusLibraries), $"{language} {name} names {string.Join(", ", named)}, the catalogue {e.ConservationStatusLibraries}");
            }
        });
    }

    [Fact]
    public void The_us_text_gives_feet_after_every_depth_and_size_in_metres()
    {
        Assert.All(DescriptionFiles.Packaged("english"), t =>
        {
            foreach (Match m in MetricMeasure().Matches(t.Value["ocean_desc"]))
                Assert.True(m.Groups["feet"].Success, $"{t.Key}: '{m.Value}' has no feet after it");
        });
    }

    [Fact]
    public void The_uk_text_uses_british_spelling_and_its_own_words_and_leaves_feet_to_the_us_text()
    {
        // The UK labels say "Starfish" and "Crabs and prawns"; only the species named "shrimp" keeps the word.
        string[] american = ["meter", "color", "favorite", "gray", "jewelry", "toward ", "sea star", "shrimp", "pill bug", "soccer"];
        Assert.All(DescriptionFiles.Packaged("english_uk"), t =>
        {
            string text = t.Value["ocean_desc"].Replace("fire breathing shrimp", "");
            Assert.DoesNotContain(american, w => text.Contains(w, StringComparison.OrdinalIgnoreCase));
            Assert.DoesNotMatch(ImperialInBrackets(), text);
        });
    }

    [Fact]
    public void The_catalogue_and_the_served_copies_hold_the_packaged_descriptions()
    {
        var us = DescriptionFiles.Packaged("english");
        Assert.All(Entries, e => Assert.Equal(us[ProductName(e)]["ocean_desc"], e.Description));

        foreach (var language in DescriptionFiles.Languages)
        {
            var packaged = DescriptionFiles.Packaged(language);
            var served = DescriptionFiles.Sample(language);
            Assert.All(packaged, p => Assert.All(p.Value, item =>
            {
                string copy = served[p.Key][item.Key];
                // The served edition adds one sentence to the clownfish, so a fresh download shows a change.
                if (p.Key == "clown_anemonefish" && item.Key == "ocean_desc")
                {
                    Assert.StartsWith(item.Value + " ", copy);
                    Assert.Single(ReadingGrade.Sentences(copy[item.Value.Length..]));
                }
                else Assert.Equal(item.Value, copy);
            }));
        }
    }

    /// <summary>The numbers of a text in reading order as plain decimals; feet and inches given in brackets after
    /// metric figures (the US text) are left out, since they repeat the metric ones.</summary>
    private static List<string> NumbersIn(string text, string language)
    {
        string metric = ImperialInBrackets().Replace(text, "");
        return NumberPattern().Matches(metric).Select(m => language == "bahasa"
            ? m.Value.Replace(".", "").Replace(',', '.')
            : m.Value.Replace(",", "")).ToList();
    }

    private static readonly Dictionary<string, (string Words, Enum.ConservationStatusLibrary Status)[]> StatusWords = new()
    {
        ["english"] = [("critically endangered", Enum.ConservationStatusLibrary.CRITICALLY_ENDANGERED), ("endangered", Enum.ConservationStatusLibrary.ENDANGERED),
            ("vulnerable", Enum.ConservationStatusLibrary.VULNERABLE), ("near threatened", Enum.ConservationStatusLibrary.NEAR_THREATENED),
            ("least concern", Enum.ConservationStatusLibrary.LEAST_CONCERN)],
        ["bahasa"] = [("kritis", Enum.ConservationStatusLibrary.CRITICALLY_ENDANGERED), ("genting", Enum.ConservationStatusLibrary.ENDANGERED),
            ("rentan", Enum.ConservationStatusLibrary.VULNERABLE), ("hampir terancam", Enum.ConservationStatusLibrary.NEAR_THREATENED),
            ("risiko rendah", Enum.ConservationStatusLibrary.LEAST_CONCERN)],
    };

    /// <summary>The Red List categories a description names, longest wording first ("critically endangered" is not also "endangered").</summary>
    private static List<Enum.ConservationStatusLibrary> StatusesNamedIn(string text, string language)
    {
        var named = new List<Enum.ConservationStatusLibrary>();
        string rest = text.ToLowerInvariant();
        foreach (var (words, status) in StatusWords[language == "bahasa" ? "bahasa" : "english"])
        {
            if (!Regex.IsMatch(rest, $@"\b{words}\b")) continue;
            named.Add(status);
            rest = Regex.Replace(rest, $@"\b{words}\b", "");
        }
        return named;
    }

    [GeneratedRegex(@"\d[\d.,]*\d|\d")]
    private static partial Regex NumberPattern();

    [GeneratedRegex(@" \((?:[\d.,]+ (?:and|to) )?[\d.,]+ (?:feet|inches)\)")]
    private static partial Regex ImperialInBrackets();

    [GeneratedRegex(@"\d[\d.,]*(?: (?:and|to) [\d.,]+)? (?:meters|meter|centimeters|centimeter)(?<feet> \((?:[\d.,]+ (?:and|to) )?[\d.,]+ (?:feet|inches)\))?")]
    private static partial Regex MetricMeasure();
}

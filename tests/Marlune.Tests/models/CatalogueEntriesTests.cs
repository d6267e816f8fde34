using Marlune.Models;
using Marlune.Models.Habitats;
using Marlune.Models.Maps;

namespace Marlune.Tests.Models;

public sealed class CatalogueEntriesTests
{
    private static readonly RangeArea Anywhere = RangeArea.Sea(GeoShape.Box(-10, 10, 0, 20));

    private static class Reef
    {
        public static readonly AnimalEntry Entry = new("Wrasse", _ => throw new NotSupportedException(), Anywhere);
        public static readonly HabitatEntry Coral = new("Coral", _ => { }, Anywhere);
        // Neither a read-only field nor a public one: not a declaration.
        public static AnimalEntry Draft = new("Draft", _ => throw new NotSupportedException(), Anywhere);
        private static readonly AnimalEntry hidden = new("Hidden", _ => throw new NotSupportedException(), Anywhere);
        public static readonly string Key = "Reef";
    }

    private static class Twin
    {
        public static readonly HabitatEntry Entry = new("Wrasse", _ => { }, Anywhere);
    }

    [Fact]
    public void Only_public_read_only_entry_fields_are_gathered_whatever_their_kind()
    {
        var entries = CatalogueEntries.Gather([typeof(Reef)]);

        Assert.Equal(["Coral", "Wrasse"], entries.Select(e => e.Key));
        Assert.IsType<HabitatEntry>(entries[0]);
        Assert.IsType<AnimalEntry>(entries[1]);
    }

    [Fact]
    public void A_key_declared_twice_is_refused_by_name_even_across_kinds()
    {
        var e = Assert.Throws<InvalidOperationException>(() => CatalogueEntries.Gather([typeof(Reef), typeof(Twin)]));
        Assert.Contains("'Wrasse'", e.Message);
    }
}

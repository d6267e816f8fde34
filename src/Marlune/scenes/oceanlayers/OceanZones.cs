using Engine;
using HalvrenKit;
using Enum = HalvrenKit.Enum;

namespace Marlune;

/// <summary>
/// The five depth zones: their translation keys, their depth ranges in metres, and the zone of each of the
/// catalogue's depth categories (0 to 5 the sunlit zone, the sea-surface wave's bands; 6 and 7 twilight; 8 and 9
/// midnight; 10 the abyss; 11 the trenches).
/// </summary>
public static class OceanZones
{
    public const int Count = 5;

    /// <summary>The depth at which each zone starts, and the trenches' floor last, in metres.</summary>
    public static readonly int[] TopMetres = [0, 200, 1000, 4000, 6000, 11000];

    private static readonly Enum.OceanLayer[] ByCategory =
    [
        Enum.OceanLayer.EPIPELAGIC_ZONE, Enum.OceanLayer.EPIPELAGIC_ZONE, Enum.OceanLayer.EPIPELAGIC_ZONE,
        Enum.OceanLayer.EPIPELAGIC_ZONE, Enum.OceanLayer.EPIPELAGIC_ZONE, Enum.OceanLayer.EPIPELAGIC_ZONE,
        Enum.OceanLayer.MESOPELAGIC_ZONE, Enum.OceanLayer.MESOPELAGIC_ZONE,
        Enum.OceanLayer.BATHYPELAGIC_ZONE, Enum.OceanLayer.BATHYPELAGIC_ZONE,
        Enum.OceanLayer.ABYSSOPELAGIC_ZONE,
        Enum.OceanLayer.HADALPLAGIC_ZONE,
    ];

    /// <summary>The zone of a depth category. A category outside 0..11 gives the nearest zone and is logged with <paramref name="who"/>.</summary>
    public static Enum.OceanLayer ForCategory(int category, string who = "")
    {
        if (category >= 0 && category < ByCategory.Length) return ByCategory[category];
        var nearest = category < 0 ? ByCategory[0] : ByCategory[^1];
        Debug.LogWarning($"Depth category {category} of '{who}' is outside 0..{ByCategory.Length - 1}; shown in {nearest}.");
        return nearest;
    }

    /// <summary>The zone's title, alias and description keys, or null for a value that is not a zone.</summary>
    public static (string Title, string Alias, string Description)? Keys(Enum.OceanLayer layer) => layer switch
    {
        Enum.OceanLayer.EPIPELAGIC_ZONE => (Config.OKEY_OCEANLAYER_EPI_TITLE, Config.OKEY_OCEANLAYER_EPI_SUBTITLE, Config.OKEY_OCEANLAYER_EPI_DESC),
        Enum.OceanLayer.MESOPELAGIC_ZONE => (Config.OKEY_OCEANLAYER_MESO_TITLE, Config.OKEY_OCEANLAYER_MESO_SUBTITLE, Config.OKEY_OCEANLAYER_MESO_DESC),
        Enum.OceanLayer.BATHYPELAGIC_ZONE => (Config.OKEY_OCEANLAYER_BATHY_TITLE, Config.OKEY_OCEANLAYER_BATHY_SUBTITLE, Config.OKEY_OCEANLAYER_BATHY_DESC),
        Enum.OceanLayer.ABYSSOPELAGIC_ZONE => (Config.OKEY_OCEANLAYER_ABYSSO_TITLE, Config.OKEY_OCEANLAYER_ABYSSO_SUBTITLE, Config.OKEY_OCEANLAYER_ABYSSO_DESC),
        Enum.OceanLayer.HADALPLAGIC_ZONE => (Config.OKEY_OCEANLAYER_HADAL_TITLE, Config.OKEY_OCEANLAYER_HADAL_SUBTITLE, Config.OKEY_OCEANLAYER_HADAL_DESC),
        _ => null,
    };
}

namespace Engine;

/// <summary>How readily a printed marker counts as found or lost, and how its pose is steadied.</summary>
public sealed record MarkerTrackRules
{
    /// <summary>Pictures in a row that must show a marker before it is found (1 finds it at once).</summary>
    public int FoundAfter { get; init; } = 2;

    /// <summary>Pictures in a row that must miss a found marker before it is lost.</summary>
    public int LostAfter { get; init; } = 6;

    /// <summary>Markers that look narrower than this (pixels) are too small to pose well and are ignored.</summary>
    public float MinSidePixels { get; init; } = 16f;

    /// <summary>The pose filter's stillness cut-off in hertz: lower is steadier and slower.</summary>
    public float SmoothingCutoff { get; init; } = 1.2f;

    /// <summary>How quickly speed opens the pose filter.</summary>
    public float SmoothingBeta { get; init; } = 4f;
}

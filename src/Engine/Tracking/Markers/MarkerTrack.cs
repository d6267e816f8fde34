namespace Engine;

/// <summary>
/// Whether one marker counts as found, judged over camera pictures rather than single ones: it is found after
/// <see cref="MarkerTrackRules.FoundAfter"/> pictures in a row that show it and lost after
/// <see cref="MarkerTrackRules.LostAfter"/> in a row that do not, so one missed or one stray picture changes nothing.
/// While found its pose is the smoothed one; a missed picture keeps the last.
/// </summary>
public sealed class MarkerTrack
{
    private readonly PoseSmoother smoother;
    private int seenInRow, missedInRow;

    public MarkerTrack(MarkerTrackRules rules)
    {
        Rules = rules;
        smoother = new PoseSmoother(rules.SmoothingCutoff, rules.SmoothingBeta);
    }

    public MarkerTrackRules Rules { get; }

    public bool IsFound { get; private set; }

    /// <summary>The smoothed pose, relative to the camera; meaningful while <see cref="IsFound"/>.</summary>
    public Pose Pose { get; private set; } = Pose.identity;

    /// <summary>One camera picture, <paramref name="dt"/> seconds after the previous: the sighting in it, or null.</summary>
    public void Step(MarkerSighting? seen, float dt)
    {
        if (seen is { } s)
        {
            missedInRow = 0;
            seenInRow++;
            // Before it is found the poses are only primed, so the first shown pose is already steady.
            if (seenInRow == 1 && !IsFound) smoother.Reset();
            Pose = smoother.Step(s.Pose, dt);
            if (!IsFound && seenInRow >= Rules.FoundAfter) IsFound = true;
            return;
        }
        seenInRow = 0;
        missedInRow++;
        if (IsFound && missedInRow >= Rules.LostAfter) IsFound = false;
    }
}

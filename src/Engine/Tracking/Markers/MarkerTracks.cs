namespace Engine;

/// <summary>
/// The found-or-lost judgement of every marker, one camera picture at a time: each picture's sightings step the
/// track of every known target (ids that name no target are ignored) and give each found target its pose, moved
/// from the marker's centre to the target's origin. Single-threaded; the tracking provider steps it on the main thread.
/// </summary>
public sealed class MarkerTracks
{
    private readonly Func<int, MarkerTarget?> targetOf;
    private readonly MarkerTrackRules rules;
    private readonly Dictionary<int, (MarkerTarget Target, MarkerTrack Track)> byId = new();
    private readonly Dictionary<string, (MarkerTarget Target, MarkerTrack Track)> byName = new(StringComparer.Ordinal);
    private MarkerTrack? surface;
    private MarkerTarget surfaceTarget;

    public MarkerTracks(Func<int, MarkerTarget?> targetOf, MarkerTrackRules? rules = null)
    {
        this.targetOf = targetOf;
        this.rules = rules ?? new MarkerTrackRules();
    }

    /// <summary>Steps every track with one picture's sightings, taken <paramref name="dt"/> seconds after the last picture.</summary>
    public void Step(IReadOnlyList<MarkerSighting> seen, float dt)
    {
        for (int i = 0; i < seen.Count; i++)
            if (seen[i].SidePixels >= rules.MinSidePixels) TrackOf(seen[i].Id);
        foreach (var (id, entry) in byId) entry.Track.Step(Scaled(Find(seen, id), entry.Target.SideScale), dt);
    }

    // A pose worked out for the assumed side, moved to the distance the printed side gives.
    private static MarkerSighting? Scaled(MarkerSighting? seen, float sideScale) =>
        seen is { } s && sideScale != 1f && sideScale > 0f ? s with { Pose = new Pose(s.Pose.position * sideScale, s.Pose.rotation) } : seen;

    /// <summary>Forgets every track: all targets lost at once (the camera stopped).</summary>
    public void Clear()
    {
        byId.Clear();
        byName.Clear();
        surface = null;
    }

    public bool IsFound(string name) => byName.TryGetValue(name, out var e) && e.Track.IsFound;

    public TargetObservation Observe(string name) =>
        byName.TryGetValue(name, out var e) ? Observation(e.Target, e.Track) : TargetObservation.None;

    public TargetObservation ObserveSurface() => surface is { } s ? Observation(surfaceTarget, s) : TargetObservation.None;

    private static TargetObservation Observation(MarkerTarget target, MarkerTrack track)
    {
        if (!track.IsFound) return TargetObservation.None;
        var origin = new Pose(-target.MarkerCentre, System.Numerics.Quaternion.Identity).GetTransformedBy(track.Pose);
        return new TargetObservation(TrackingStatus.Tracked, origin);
    }

    private void TrackOf(int id)
    {
        if (byId.ContainsKey(id) || targetOf(id) is not { } target) return;
        var track = new MarkerTrack(rules);
        byId.Add(id, (target, track));
        if (target.IsSurface) { surface ??= track; surfaceTarget = target; }
        else byName.TryAdd(target.Name, (target, track));
    }

    private MarkerSighting? Find(IReadOnlyList<MarkerSighting> seen, int id)
    {
        for (int i = 0; i < seen.Count; i++)
            if (seen[i].Id == id && seen[i].SidePixels >= rules.MinSidePixels) return seen[i];
        return null;
    }
}

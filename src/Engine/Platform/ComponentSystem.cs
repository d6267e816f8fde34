namespace Engine;

/// <summary>
/// A frame system that visits its enabled components once a frame. Components join in OnEnable and leave in
/// OnDisable; one that fails is reported and the others still get their turn.
/// </summary>
public abstract class ComponentSystem<T> : IFrameSystem where T : Behaviour
{
    private readonly SystemMembers<T> members = new();

    public abstract FramePhase Phase { get; }
    public abstract int Order { get; }

    internal void Add(T member) => members.Add(member);
    internal void Remove(T member) => members.Remove(member);

    /// <summary>The components visited, for work that reads them between frames (a gap is null).</summary>
    internal int MemberCount => members.Count;

    internal T? MemberAt(int index) => members[index];

    public void Run(World world)
    {
        BeforeVisits(world);
        members.Compact();
        for (int i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (member is null) continue;
            try { Visit(member, world); }
            catch (Exception e) { member.Report(e); }
        }
    }

    /// <summary>Work before the components are visited (moving a backend on).</summary>
    protected virtual void BeforeVisits(World world) { }

    protected abstract void Visit(T member, World world);
}

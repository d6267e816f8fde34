namespace Engine;

/// <summary>Calls its work at the end of every frame, after drawing: the heartbeat of a recording's inputs.</summary>
internal sealed class RecordingPump : Behaviour
{
    public Action? work;

    protected override void Start() => StartTask(Beat());

    private IEnumerator<Wait> Beat()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            work?.Invoke();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>A hidden object in the current scene that runs <paramref name="work"/>; it ends with its scene.</summary>
    public static GameObject Run(string name, Action work)
    {
        var host = new GameObject(name);
        host.AddComponent<RecordingPump>(p => p.work = work);
        return host;
    }
}

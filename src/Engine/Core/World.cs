namespace Engine;

/// <summary>
/// Everything the platform layer runs: the hierarchy, the lifecycle, frame tasks, time, scenes and the
/// frame systems. There is one current world; tests make a fresh one for each case.
/// </summary>
public sealed class World
{
    private static World? current;
    private readonly List<IFrameSystem> systems = new();
    private readonly List<IFrameSystem> pendingSystems = new();
    private readonly List<(EngineObject Target, double DueTime)> pendingDestroys = new();
    private readonly List<EngineObject> destroyBatch = new();

    /// <summary>The running world; a default one is made on first use.</summary>
    public static World Current
    {
        get => current ??= new World();
        set => current = value;
    }

    /// <summary>Makes a fresh world the current one (the previous one is abandoned without callbacks).</summary>
    public static World Reset(WorldOptions? options = null)
    {
        current = new World(options ?? new WorldOptions());
        return current;
    }

    public World() : this(new WorldOptions()) { }

    public World(WorldOptions options)
    {
        Options = options;
        Hierarchy = new Hierarchy(this);
        Lifecycle = new Lifecycle(this);
        Tasks = new TaskScheduler(this);
        Time = new FrameTime(options.MaximumDeltaTime);
        Scenes = new SceneRegistry(this);
        Services = new PlatformServices();
        AddSystem(new InputSystem());
    }

    public WorldOptions Options { get; }
    internal Hierarchy Hierarchy { get; }
    internal Lifecycle Lifecycle { get; }
    internal TaskScheduler Tasks { get; }
    public FrameTime Time { get; }
    public SceneRegistry Scenes { get; }

    /// <summary>The native services (renderer, audio, video, tracking, gallery, ...): headless until a backend plugs its own in.</summary>
    public PlatformServices Services { get; }

    /// <summary>True while <see cref="Step"/> runs a frame.</summary>
    public bool InFrame { get; private set; }

    /// <summary>Adds a frame system (input, interface events, physics, tweens, animators...). Kept sorted by order.</summary>
    public void AddSystem(IFrameSystem system)
    {
        // Systems asked for in the middle of a frame join at the start of the next one.
        if (InFrame) { pendingSystems.Add(system); return; }
        systems.Add(system);
        systems.Sort((a, b) => a.Phase != b.Phase ? a.Phase.CompareTo(b.Phase) : a.Order.CompareTo(b.Order));
    }

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        foreach (var s in pendingSystems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>Gets a system, adding a new one the first time it is asked for.</summary>
    public T System<T>() where T : class, IFrameSystem, new()
    {
        var s = GetSystem<T>();
        if (s is null) { s = new T(); AddSystem(s); }
        return s;
    }

    /// <summary>
    /// Runs one frame: time, input and early systems, first-frame calls, updates, frame tasks, animation,
    /// late updates, drawing, end-of-frame tasks, deferred destroys and pending scene loads.
    /// </summary>
    public void Step(float deltaSeconds)
    {
        if (InFrame) throw new InvalidOperationException("Step called from inside a frame.");
        if (pendingSystems.Count > 0)
        {
            var join = pendingSystems.ToArray();
            pendingSystems.Clear();
            foreach (var s in join) AddSystem(s);
        }
        InFrame = true;
        try
        {
            Time.Advance(deltaSeconds);
            Scenes.PumpAsyncLoads();
            RunSystems(FramePhase.Early);
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Tasks.Step(TaskPhase.Frame);
            RunSystems(FramePhase.AfterUpdate);
            Lifecycle.RunStarts();
            Lifecycle.RunLateUpdates();
            RunSystems(FramePhase.AfterLateUpdate);
            Services.Renderer.Render(this);
            Tasks.Step(TaskPhase.EndOfFrame);
            FlushDestroys();
            Scenes.PerformPendingLoad();
        }
        finally
        {
            InFrame = false;
        }
    }

    private void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < systems.Count; i++)
        {
            var s = systems[i];
            if (s.Phase != phase) continue;
            try { s.Run(this); }
            catch (Exception e) { Debug.LogError($"{s.GetType().Name}: {e}"); }
        }
    }

    // ---- destroying ----

    internal void Destroy(EngineObject? target, float delay)
    {
        if (target is null) { Debug.LogWarning("Destroy called with nothing to destroy."); return; }
        if (target.IsDestroyed) { Debug.LogWarning($"'{target.name}' is already destroyed."); return; }
        if (target is Transform) { Debug.LogError("A transform cannot be destroyed; destroy its object."); return; }
        if (target is GameObject go)
        {
            if (go.destroyRequested && delay <= 0f) return;
            if (delay <= 0f) go.destroyRequested = true;
        }
        pendingDestroys.Add((target, Time.time + Math.Max(0f, delay)));
    }

    internal void DestroyNow(EngineObject? target)
    {
        if (target is null || target.IsDestroyed) { Debug.LogWarning("DestroyImmediate on an object that is already gone."); return; }
        Lifecycle.DestroyObject(target);
    }

    /// <summary>Performs the destroys that are due. Called at the end of every frame.</summary>
    internal void FlushDestroys()
    {
        if (pendingDestroys.Count == 0) return;
        destroyBatch.Clear();
        for (int i = pendingDestroys.Count - 1; i >= 0; i--)
        {
            if (pendingDestroys[i].DueTime > Time.time + 1e-9) continue;
            destroyBatch.Add(pendingDestroys[i].Target);
            pendingDestroys.RemoveAt(i);
        }
        for (int i = destroyBatch.Count - 1; i >= 0; i--)
            if (!destroyBatch[i].IsDestroyed) Lifecycle.DestroyObject(destroyBatch[i]);
    }

    // ---- lookups ----

    internal IEnumerable<T> FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        foreach (var scene in Scenes.LoadedScenes)
            foreach (var root in scene.roots.ToArray())
                root.CollectInChildren(found, includeInactive, root: true);
        return found;
    }
}

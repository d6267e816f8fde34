namespace Engine;

/// <summary>
/// Keeps frames within their budget on slow computers: fed the time of every frame, it steps the 3D scene
/// down (a smaller scene resolution, then no caustics, then smaller still) while frames stay over budget, and
/// back up when there is room. The interface is never touched, so it stays sharp.
/// <para>
/// Room is seen directly when frames come well under budget. Under vsync they never do (a frame within
/// budget waits for the screen), so after a while within budget one step up is tried; a try that has to come
/// down again at once makes the next try wait twice as long.
/// </para>
/// </summary>
public sealed class AdaptiveQuality
{
    /// <summary>Full quality first, then each cheaper step.</summary>
    public static readonly QualityStep[] Steps =
    [
        new(1f, true),
        new(0.85f, true),
        new(0.7f, true),
        new(0.7f, false),
        new(0.6f, false),
        new(0.5f, false),
    ];

    /// <summary>Frames judged together: the median of this many, so one slow frame (a scene change) moves nothing.</summary>
    public const int Window = 30;

    private const float OverBudget = 1.2f;
    private const float Room = 0.7f;
    private const float FirstTryAfter = 5f;
    private const float LongestWait = 60f;
    private const float FailedTryWithin = 2f;

    private readonly float[] _recent = new float[Window];
    private readonly float[] _sorted = new float[Window];
    private int _count;
    private int _next;
    private float _withinBudget;
    private float _tryAfter = FirstTryAfter;
    private float _sinceRaise = float.PositiveInfinity;

    /// <param name="budgetSeconds">The frame time to keep within (1/60 s for 60 frames a second).</param>
    public AdaptiveQuality(float budgetSeconds = 1f / 60f)
    {
        if (!(budgetSeconds > 0)) throw new ArgumentOutOfRangeException(nameof(budgetSeconds));
        Budget = budgetSeconds;
    }

    public float Budget { get; }

    /// <summary>Off: full quality, whatever the frames cost.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Index into <see cref="Steps"/>: 0 is full quality.</summary>
    public int Level { get; private set; }

    public QualityStep Current => Enabled ? Steps[Level] : Steps[0];

    /// <summary>Takes the time one frame took; true when <see cref="Current"/> changed.</summary>
    public bool Add(float frameSeconds)
    {
        if (!Enabled || !(frameSeconds >= 0) || float.IsInfinity(frameSeconds)) return false;
        _sinceRaise += frameSeconds;
        _recent[_next] = frameSeconds;
        _next = (_next + 1) % Window;
        if (_count < Window) { _count++; return false; }

        var median = Median();
        if (median > Budget * OverBudget && Level < Steps.Length - 1)
        {
            // A step up that could not hold: wait longer before the next try.
            if (_sinceRaise < FailedTryWithin) _tryAfter = Math.Min(_tryAfter * 2, LongestWait);
            return Move(+1);
        }
        if (Level == 0) return false;
        if (median <= Budget * Room) return Raise();
        _withinBudget = median <= Budget * OverBudget ? _withinBudget + frameSeconds : 0;
        return _withinBudget >= _tryAfter && Raise();
    }

    /// <summary>Back to full quality, judging afresh (a new scene, or the setting turned on again).</summary>
    public void Reset()
    {
        Level = 0;
        _tryAfter = FirstTryAfter;
        Settle();
    }

    private bool Raise()
    {
        _sinceRaise = 0;
        return Move(-1);
    }

    private bool Move(int by)
    {
        Level += by;
        Settle();
        return true;
    }

    // Frames drawn before a change say nothing about the new step.
    private void Settle()
    {
        _count = 0;
        _next = 0;
        _withinBudget = 0;
    }

    private float Median()
    {
        Array.Copy(_recent, _sorted, Window);
        Array.Sort(_sorted);
        return _sorted[Window / 2];
    }
}

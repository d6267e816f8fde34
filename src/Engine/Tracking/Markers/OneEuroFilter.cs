namespace Engine;

/// <summary>
/// A low-pass filter whose cut-off rises with speed: a value held still is smoothed hard (no shake), a value
/// that moves fast follows closely (little lag). <see cref="MinCutoff"/> sets the stillness smoothing in hertz,
/// <see cref="Beta"/> how quickly speed opens it up.
/// </summary>
public sealed class OneEuroFilter
{
    public float MinCutoff { get; init; } = 1.0f;
    public float Beta { get; init; } = 0.5f;
    public float DerivativeCutoff { get; init; } = 1.0f;

    private float value, speed;
    private bool primed;

    public void Reset() => primed = false;

    /// <summary>The filtered value after a sample that came <paramref name="dt"/> seconds after the last one.</summary>
    public float Step(float sample, float dt)
    {
        if (!primed || !(dt > 0f))
        {
            // The first sample (or one at the same instant) is taken as it is.
            if (!primed) speed = 0f;
            value = primed ? value : sample;
            primed = true;
            return value;
        }
        float rawSpeed = (sample - value) / dt;
        speed += Alpha(DerivativeCutoff, dt) * (rawSpeed - speed);
        float cutoff = MinCutoff + Beta * MathF.Abs(speed);
        value += Alpha(cutoff, dt) * (sample - value);
        return value;
    }

    /// <summary>The blend towards the newest sample that a first-order filter of <paramref name="cutoff"/> hertz gives after <paramref name="dt"/>.</summary>
    public static float Alpha(float cutoff, float dt)
    {
        float tau = 1f / (2f * MathF.PI * cutoff);
        return 1f / (1f + tau / dt);
    }
}

namespace Engine;

/// <summary>Speech being prepared on a worker thread; frame tasks wait for it (<c>Wait.For(job)</c>) and read <see cref="Result"/> on the main thread.</summary>
public sealed class SpeechJob : IWaitable
{
    private readonly Task<SpokenText> work;
    private readonly CancellationTokenSource cancel;

    internal SpeechJob(Func<CancellationToken, SpokenText> run)
    {
        cancel = new CancellationTokenSource();
        var token = cancel.Token;
        work = Task.Run(() => run(token), token);
    }

    internal SpeechJob(SpokenText ready)
    {
        cancel = new CancellationTokenSource();
        work = Task.FromResult(ready);
    }

    public bool IsDone => work.IsCompleted;

    /// <summary>The prepared text once done; null while running or when it failed.</summary>
    public SpokenText? Result => work.IsCompletedSuccessfully ? work.Result : null;

    /// <summary>Why it failed, once done; null on success.</summary>
    public string? Error => work.IsFaulted ? work.Exception!.InnerException?.Message ?? work.Exception.Message : work.IsCanceled ? "cancelled" : null;

    /// <summary>Asks the worker to stop; a running synthesizer is ended.</summary>
    public void Cancel() => cancel.Cancel();

    /// <summary>Blocks until done (tests and benchmarks).</summary>
    public bool WaitDone(TimeSpan timeout)
    {
        try { return work.Wait(timeout); }
        catch (AggregateException) { return true; }
    }
}

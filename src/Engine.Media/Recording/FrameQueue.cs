namespace Engine.Media;

/// <summary>
/// The few pictures waiting for the encoder, oldest first. When it is full the newest waiting picture gives way to
/// the one arriving, so after the encoder was slow it resumes with the freshest picture, not a stale one.
/// </summary>
internal sealed class FrameQueue(int capacity)
{
    private readonly Queue<(long Slot, byte[] Pixels)> items = new();
    private (long Slot, byte[] Pixels)? newest;
    private bool completed;

    /// <summary>Queues a picture; returns the buffer of the one it replaced (to be reused), or null.</summary>
    public byte[]? Add(long slot, byte[] pixels)
    {
        lock (items)
        {
            byte[]? displaced = null;
            if (items.Count + (newest is null ? 0 : 1) >= capacity && newest is { } old) displaced = old.Pixels;
            else if (newest is { } keep) items.Enqueue(keep);
            newest = (slot, pixels);
            Monitor.Pulse(items);
            return displaced;
        }
    }

    /// <summary>Waits for the oldest picture; false once completed and empty.</summary>
    public bool TryTake(out long slot, out byte[] pixels)
    {
        lock (items)
        {
            while (true)
            {
                if (items.Count > 0) { (slot, pixels) = items.Dequeue(); return true; }
                if (newest is { } n) { (slot, pixels) = n; newest = null; return true; }
                if (completed) { slot = 0; pixels = []; return false; }
                Monitor.Wait(items);
            }
        }
    }

    public void Complete()
    {
        lock (items)
        {
            completed = true;
            Monitor.PulseAll(items);
        }
    }
}

namespace Engine.Vision;

/// <summary>
/// Three picture buffers between the camera thread and its readers: the camera fills a buffer nobody is reading
/// and makes it the newest; a reader copies the newest out. Neither side waits for the other beyond a copy's
/// bookkeeping, and a reader that falls behind simply gets the newest picture next time.
/// </summary>
internal sealed class PictureRing
{
    private readonly byte[][] slots;
    private readonly int[] readers = new int[3];
    private readonly long[] arrivals = new long[3];
    private readonly object gate = new();
    private int newest = -1;
    private long newestNumber = -1;

    public PictureRing(int width, int height)
    {
        Width = width;
        Height = height;
        slots = [new byte[width * height * 4], new byte[width * height * 4], new byte[width * height * 4]];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A buffer to fill that no reader holds and that is not the newest.</summary>
    public byte[] BeginWrite(out int slot)
    {
        lock (gate)
        {
            for (slot = 0; slot < slots.Length; slot++)
                if (slot != newest && readers[slot] == 0) break;
            // Three slots, at most one newest: with two readers copying at once the writer would share the oldest.
            if (slot == slots.Length) slot = (newest + 1) % slots.Length;
            return slots[slot];
        }
    }

    public void EndWrite(int slot, long number, long arrivedAt = 0)
    {
        lock (gate)
        {
            arrivals[slot] = arrivedAt;
            newest = slot;
            newestNumber = number;
        }
    }

    /// <summary>Copies the newest picture when it is newer than <paramref name="lastNumber"/>.</summary>
    public bool TryRead(Span<byte> rgba, ref long lastNumber) => TryRead(rgba, ref lastNumber, out _);

    /// <summary>The same, with the time the picture arrived (as given to <see cref="EndWrite"/>).</summary>
    public bool TryRead(Span<byte> rgba, ref long lastNumber, out long arrivedAt)
    {
        int slot;
        long number;
        arrivedAt = 0;
        lock (gate)
        {
            if (newest < 0 || newestNumber == lastNumber || rgba.Length < slots[0].Length) return false;
            slot = newest;
            number = newestNumber;
            arrivedAt = arrivals[slot];
            readers[slot]++;
        }
        try { slots[slot].CopyTo(rgba); }
        finally
        {
            lock (gate) readers[slot]--;
        }
        lastNumber = number;
        return true;
    }
}

namespace Engine.Media.Tests;

/// <summary>The pictures waiting for the encoder: oldest first, and when full the newest waiting one gives way.</summary>
public sealed class FrameQueueTests
{
    [Fact]
    public void A_full_queue_replaces_its_newest_picture_so_the_freshest_one_is_encoded()
    {
        var queue = new FrameQueue(3);
        byte[] a = [1], b = [2], c = [3], d = [4];
        Assert.Null(queue.Add(1, a));
        Assert.Null(queue.Add(2, b));
        Assert.Null(queue.Add(3, c));
        Assert.Same(c, queue.Add(4, d));
        queue.Complete();

        var taken = new List<long>();
        while (queue.TryTake(out long slot, out _)) taken.Add(slot);
        Assert.Equal([1, 2, 4], taken);
    }

    [Fact]
    public void A_waiting_writer_wakes_for_a_picture_and_for_the_end()
    {
        var queue = new FrameQueue(3);
        var writer = Task.Run(() =>
        {
            var slots = new List<long>();
            while (queue.TryTake(out long slot, out _)) slots.Add(slot);
            return slots;
        });
        Thread.Sleep(50);
        queue.Add(7, [0]);
        Thread.Sleep(50);
        queue.Complete();
        Assert.True(writer.Wait(5000));
        Assert.Equal([7], writer.Result);
    }
}

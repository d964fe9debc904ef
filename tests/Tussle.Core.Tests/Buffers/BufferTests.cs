/*
 * Checks which arrays the buffer pool hands out again after they are freed, and when a small byte
 * queue can win back the room of bytes already read.
 */
using Tussle.Core.Buffers;

namespace Tussle.Core.Tests.Buffers;

public class BufferTests
{
    [Fact]
    public void ThePoolHandsOutTheShortestArrayThatFits()
    {
        BufferAllocator.ClearAll();
        byte[] large = BufferAllocator.Alloc(5000);
        ByteBuffer small = new(1000);
        byte[] smallArray = small;
        BufferAllocator.Free(large);
        small.Dispose();
        // Disposing twice must free the array once: a second copy in the pool would come out for
        // Alloc(100) instead of large.
        small.Dispose();

        Assert.Equal(8192, large.Length);
        Assert.Empty(BufferAllocator.Alloc(0));
        Assert.Same(smallArray, BufferAllocator.Alloc(1024));
        Assert.Same(large, BufferAllocator.Alloc(100));
        Assert.Equal(128, BufferAllocator.Alloc(100).Length);
    }

    [Fact]
    public void AQueueCompactsToMakeRoomUnlessItIsLocked()
    {
        QueueBuffer queue = new(4);
        queue.Enqueue([1, 2, 3]);
        queue.Dequeue(2);

        queue.LockRead = true;
        // One unread byte sits at index 2 of 4, so two more fit only once it moves to the front,
        // which LockRead forbids.
        Assert.False(queue.Enqueue([4, 5]));
        queue.LockRead = false;
        Assert.True(queue.Enqueue([4, 5]));

        byte[] read = new byte[3];
        Assert.True(queue.Dequeue(read, 0, 3));
        Assert.Equal([3, 4, 5], read);
    }
}

namespace Manor.Server.Hosting;

/// <summary>
/// The frames that wait to leave on one connection, weighed by the memory they hold. While more than <c>full</c> bytes wait, the
/// connection's next request waits too, until its client has read enough, so the server does no work for answers it cannot
/// deliver. A frame that would take it past <c>overflowing</c> bytes, which only pushes can do while the requests wait, ends it,
/// and the client is to be cut off.
/// </summary>
internal sealed class Backlog(long full, long overflowing)
{
    private readonly Lock gate = new();
    private readonly Queue<string> frames = new();
    private long bytes;
    private bool ended;
    private TaskCompletionSource? arrival;
    private TaskCompletionSource? room;

    /// <summary>Queues a frame, and never waits: it runs under the server's locks.</summary>
    /// <returns>
    /// False for the frame that would overflow the backlog, which ends it. That frame is dropped, as is any after the end.
    /// </returns>
    public bool TryAdd(string frame)
    {
        lock (gate)
        {
            if (ended)
            {
                return true;
            }

            if (bytes + Weight(frame) > overflowing)
            {
                End();
                return false;
            }

            bytes += Weight(frame);
            frames.Enqueue(frame);
            Wake(ref arrival);
            return true;
        }
    }

    /// <summary>The next frame to send, which weighs on the backlog until <see cref="Sent"/>; null once it has ended and emptied.</summary>
    public async ValueTask<string?> TakeAsync(CancellationToken cancel)
    {
        while (true)
        {
            Task waiting;
            lock (gate)
            {
                if (frames.TryDequeue(out var frame))
                {
                    return frame;
                }

                if (ended)
                {
                    return null;
                }

                waiting = (arrival ??= Signal()).Task;
            }

            await waiting.WaitAsync(cancel);
        }
    }

    public void Sent(string frame)
    {
        lock (gate)
        {
            bytes -= Weight(frame);
            if (bytes <= full)
            {
                Wake(ref room);
            }
        }
    }

    /// <summary>Completes once the backlog is not full.</summary>
    public async ValueTask WaitForRoomAsync(CancellationToken cancel)
    {
        while (true)
        {
            Task waiting;
            lock (gate)
            {
                if (bytes <= full)
                {
                    return;
                }

                waiting = (room ??= Signal()).Task;
            }

            await waiting.WaitAsync(cancel);
        }
    }

    /// <summary>Takes no more frames; those queued still leave.</summary>
    public void End()
    {
        lock (gate)
        {
            ended = true;
            Wake(ref arrival);
        }
    }

    // A string holds two bytes a letter.
    private static long Weight(string frame) => (long)frame.Length * sizeof(char);

    // Its waiter goes on elsewhere: never on a thread that holds the server's locks.
    private static TaskCompletionSource Signal() => new(TaskCreationOptions.RunContinuationsAsynchronously);

    private static void Wake(ref TaskCompletionSource? signal)
    {
        signal?.TrySetResult();
        signal = null;
    }
}

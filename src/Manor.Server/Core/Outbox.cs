using System.Globalization;
using System.Text;
using Manor.Protocol;

namespace Manor.Server.Core;

/// <summary>One outgoing frame, written out as text only when it leaves, outside the server's lock.</summary>
internal sealed class OutgoingFrame(int code, string message, string time, string ext, object? data)
{
    // Past this, a thread's writer is let go rather than kept.
    private const int LargestKept = 256 * 1024;

    // Thousands of frames a second leave from a few threads; each keeps one writer, instead of growing a new one every frame.
    [ThreadStatic]
    private static StringWriter? scratch;

    public string Text => field ??= Write();

    private string Write()
    {
        var writer = scratch ?? new StringWriter(new StringBuilder(4096), CultureInfo.InvariantCulture);
        scratch = null;
        var text = writer.GetStringBuilder().Clear();

        // The client drops a frame without data, so there is always at least an empty object.
        WireJson.Write(writer, new { code, message, time, ext, data = data ?? new object() });
        var written = text.ToString();
        scratch = text.Capacity <= LargestKept ? writer : null;
        return written;
    }
}

/// <summary>
/// Frames that wait for the commits that they tell of to reach the disk. A frame is sealed with the number of commits made when it
/// was queued, and leaves once that many are on the disk; frames leave in the order they were queued, and one flush of the log
/// carries every commit made before it began, so many requests share one wait for the disk.
/// </summary>
internal sealed class Outbox(Action syncToDisk, Action<string> log)
{
    private readonly Queue<(long Ticket, Connection? To, OutgoingFrame? Frame, TaskCompletionSource? Done)> waiting = new();
    private readonly Lock syncing = new();
    private long committed;
    private long synced;
    private bool closed;

    /// <summary>The number of commits so far, which is the ticket of whatever is queued now.</summary>
    public long Committed => Volatile.Read(ref committed);

    /// <summary>Counts a commit. Call it under the server's lock, after the commit and before its frames are queued.</summary>
    public void Commit() => Interlocked.Increment(ref committed);

    /// <summary>Queues a frame behind every frame queued so far. Call it under the server's lock.</summary>
    public void Add(Connection to, OutgoingFrame frame) => Enqueue((Committed, to, frame, null));

    /// <summary>Completes the task once everything queued so far has left. Call it under the server's lock.</summary>
    public void Notify(TaskCompletionSource done)
    {
        lock (waiting)
        {
            if (closed)
            {
                done.TrySetResult();
            }
            else
            {
                waiting.Enqueue((Committed, null, null, done));
            }
        }
    }

    /// <summary>
    /// Waits until the commits up to the ticket are on the disk, flushing the log if nobody has yet, then sends every frame whose
    /// commits are. Call it outside the server's lock: requests go on being handled meanwhile.
    /// </summary>
    public void Release(long ticket)
    {
        lock (syncing)
        {
            if (closed)
            {
                return;
            }

            if (Volatile.Read(ref synced) < ticket)
            {
                var upTo = Committed;
                syncToDisk();
                Volatile.Write(ref synced, upTo);
            }

            while (Next() is var (_, to, frame, done))
            {
                done?.TrySetResult();
                if (to is not null && frame is not null)
                {
                    Deliver(to, frame);
                }
            }
        }
    }

    /// <summary>Sends what can be sent, and nothing after: the database is closing.</summary>
    public void Close()
    {
        Release(Committed);
        lock (syncing)
        {
            lock (waiting)
            {
                closed = true;
                foreach (var (_, _, _, done) in waiting)
                {
                    done?.TrySetResult();
                }

                waiting.Clear();
            }
        }
    }

    private void Enqueue((long, Connection?, OutgoingFrame?, TaskCompletionSource?) parcel)
    {
        lock (waiting)
        {
            waiting.Enqueue(parcel);
        }
    }

    private (long, Connection?, OutgoingFrame?, TaskCompletionSource?)? Next()
    {
        lock (waiting)
        {
            return waiting.TryPeek(out var first) && first.Ticket <= synced ? waiting.Dequeue() : null;
        }
    }

    // One broken line must not cost the other players their frames.
    private void Deliver(Connection to, OutgoingFrame frame)
    {
        try
        {
            to.Send(frame.Text);
        }
        catch (Exception error)
        {
            log($"Sending a frame failed: {error}");
        }
    }
}

using System.Buffers;
using System.Net.WebSockets;
using System.Text;

namespace Manor.Server.Hosting;

/// <summary>
/// Carries one connection over a WebSocket. A client that sends too much is cut off. One that reads too little has its requests
/// wait while its answers do, and is cut off only when the pushes meant for it pile up as well.
/// </summary>
internal static class SocketSession
{
    public const int LargestFrame = 64 * 1024;

    /// <summary>What may wait to leave before the connection's next request waits too: some pages of answers.</summary>
    public const int FullBacklog = 256 * 1024;

    /// <summary>What may wait to leave at all. A client that reads nothing gets here only by the pushes, at other players' pace.</summary>
    public const int LongestBacklog = 4 * 1024 * 1024;

    private const int ReadSize = 1024;

    // A frame's text leaves in pieces of this many letters, so that a large frame needs no large buffer.
    private const int SendSize = 4096;

    public static async Task RunAsync(WebSocket socket, GameServer game, CancellationToken stopping)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var backlog = new Backlog(FullBacklog, LongestBacklog);
        var sending = SendAsync(socket, backlog, ending);
        try
        {
            WebSocketCloseStatus status;
            using (var connection = game.Connect(Enqueue))
            {
                status = await ReceiveAsync(socket, connection, backlog, ending.Token);
            }

            backlog.End();
            ending.CancelAfter(TimeSpan.FromSeconds(2));
            await sending;
            await socket.CloseOutputAsync(status, null, ending.Token);
        }
        catch (Exception error) when (IsLineLost(error))
        {
            backlog.End();
            await ending.CancelAsync();
            await sending;
        }

        // Runs under the outbox's lock, so the cancellation's callbacks are left to another thread.
        void Enqueue(string frame)
        {
            if (!backlog.TryAdd(frame))
            {
                _ = ending.CancelAsync();
            }
        }
    }

    private static async Task<WebSocketCloseStatus> ReceiveAsync(WebSocket socket, Connection connection, Backlog backlog, CancellationToken ending)
    {
        var frame = new ArrayBufferWriter<byte>(ReadSize);
        while (true)
        {
            // Nothing more is read, let alone handled, while the client has not taken its answers.
            await backlog.WaitForRoomAsync(ending);
            var piece = await socket.ReceiveAsync(frame.GetMemory(ReadSize), ending);
            if (piece.MessageType == WebSocketMessageType.Close)
            {
                return WebSocketCloseStatus.NormalClosure;
            }

            frame.Advance(piece.Count);
            if (frame.WrittenCount > LargestFrame)
            {
                return WebSocketCloseStatus.MessageTooBig;
            }

            if (piece.EndOfMessage)
            {
                await connection.ReceiveAsync(frame.WrittenSpan);

                // Most requests are short: one long one does not keep its buffer for the rest of the connection.
                frame = frame.Capacity > 4 * ReadSize ? new ArrayBufferWriter<byte>(ReadSize) : frame;
                frame.ResetWrittenCount();
            }
        }
    }

    private static async Task SendAsync(WebSocket socket, Backlog backlog, CancellationTokenSource ending)
    {
        var encoder = Encoding.UTF8.GetEncoder();
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(SendSize));
        try
        {
            while (await backlog.TakeAsync(ending.Token) is { } frame)
            {
                var (start, last) = (0, false);
                while (!last)
                {
                    // The encoder carries a letter that a piece's end splits over to the next piece.
                    last = frame.Length - start <= SendSize;
                    var piece = frame.AsSpan(start, Math.Min(SendSize, frame.Length - start));
                    encoder.Convert(piece, bytes, flush: last, out var used, out var length, out _);
                    await socket.SendAsync(bytes.AsMemory(0, length), WebSocketMessageType.Text, last, ending.Token);
                    start += used;
                }

                backlog.Sent(frame);
            }
        }
        catch (Exception error) when (IsLineLost(error))
        {
            // The requests may be waiting for room that will never come.
            socket.Abort();
            await ending.CancelAsync();
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    private static bool IsLineLost(Exception error) => error is WebSocketException or OperationCanceledException or IOException;
}

using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Manor.Server.Hosting;

/// <summary>Carries one connection over a WebSocket. A client that sends too much, or reads too little, is cut off.</summary>
internal static class SocketSession
{
    public const int LargestFrame = 64 * 1024;

    private const int LongestQueue = 4096;
    private const int ReadSize = 1024;

    public static async Task RunAsync(WebSocket socket, GameServer game, CancellationToken stopping)
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        var outgoing = Channel.CreateBounded<string>(LongestQueue);
        var sending = SendAsync(socket, outgoing.Reader, ending.Token);
        try
        {
            WebSocketCloseStatus status;
            using (var connection = game.Connect(Enqueue))
            {
                status = await ReceiveAsync(socket, connection, ending.Token);
            }

            outgoing.Writer.Complete();
            ending.CancelAfter(TimeSpan.FromSeconds(2));
            await sending;
            await socket.CloseOutputAsync(status, null, ending.Token);
        }
        catch (Exception error) when (IsLineLost(error))
        {
            await ending.CancelAsync();
            await sending;
        }

        // Runs under the outbox's lock, so the cancellation's callbacks are left to another thread.
        void Enqueue(string frame)
        {
            if (!outgoing.Writer.TryWrite(frame))
            {
                _ = ending.CancelAsync();
            }
        }
    }

    private static async Task<WebSocketCloseStatus> ReceiveAsync(WebSocket socket, Connection connection, CancellationToken ending)
    {
        var frame = new ArrayBufferWriter<byte>(ReadSize);
        while (true)
        {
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
                frame.ResetWrittenCount();
            }
        }
    }

    private static async Task SendAsync(WebSocket socket, ChannelReader<string> outgoing, CancellationToken ending)
    {
        try
        {
            await foreach (var frame in outgoing.ReadAllAsync(ending))
            {
                var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(frame.Length));
                try
                {
                    var length = Encoding.UTF8.GetBytes(frame, bytes);
                    await socket.SendAsync(bytes.AsMemory(0, length), WebSocketMessageType.Text, endOfMessage: true, ending);
                }
                finally
                {
                    ArrayPool<byte>.Shared.Return(bytes);
                }
            }
        }
        catch (Exception error) when (IsLineLost(error))
        {
            socket.Abort();
        }
    }

    private static bool IsLineLost(Exception error) => error is WebSocketException or OperationCanceledException or IOException;
}

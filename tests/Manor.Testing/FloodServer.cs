using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Manor.Testing;

/// <summary>
/// A game server that means harm: on loopback, it sends each connection the same large answer as fast as the connection takes
/// it, for a time or a count, and then one ordinary answer. It counts what the connections took, so that a reader that does not
/// push back shows.
/// </summary>
public sealed class FloodServer : IDisposable
{
    /// <summary>The ordinary answer after a flood: a refusal, which the game shows as a toast with this text.</summary>
    public const string Calm = "洪水已过";

    private readonly TcpListener listener;
    private readonly CancellationTokenSource stopping = new();
    private readonly byte[] message;
    private readonly TimeSpan lasting;
    private readonly int messages;
    private readonly Task accepting;
    private long bytesTaken;
    private int messagesTaken;

    /// <param name="messageBytes">The size of each flooding message.</param>
    /// <param name="lasting">How long each connection is flooded.</param>
    /// <param name="messages">How many messages each connection is sent at most.</param>
    /// <param name="port">The port on loopback; any free one for 0.</param>
    public FloodServer(int messageBytes, TimeSpan lasting, int messages = int.MaxValue, int port = 0)
    {
        (message, this.lasting, this.messages) = (Flood(messageBytes), lasting, messages);
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
        accepting = AcceptAsync();
    }

    public Uri Address => new($"ws://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");

    /// <summary>The bytes of the flooding messages that the connections have taken from the server so far.</summary>
    public long BytesTaken => Interlocked.Read(ref bytesTaken);

    public int MessagesTaken => Volatile.Read(ref messagesTaken);

    public int Connections { get; private set; }

    /// <summary>The text of one flooding message: an answer that no screen asked for, whose data is as many JSON values as
    /// fit, which makes the most costly tree for its size.</summary>
    public static byte[] Flood(int bytes)
    {
        var head = Encoding.UTF8.GetBytes("""{"code":0,"message":"","ext":"Flood_flood","data":[0""");
        var text = new byte[bytes];
        head.CopyTo(text, 0);
        var at = head.Length;
        for (; at + 3 < bytes; at += 2)
        {
            (text[at], text[at + 1]) = ((byte)',', (byte)'0');
        }

        text[at++] = (byte)']';
        text[at++] = (byte)'}';
        text.AsSpan(at).Fill((byte)' ');
        return text;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        accepting.Wait(TimeSpan.FromSeconds(5));
        stopping.Dispose();
    }

    private async Task AcceptAsync()
    {
        var connections = new List<Task>();
        try
        {
            while (true)
            {
                var client = await listener.AcceptTcpClientAsync(stopping.Token);
                Connections++;
                connections.Add(ServeAsync(client));
            }
        }
        catch (Exception stopped) when (stopped is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped.
        }

        await Task.WhenAll(connections);
    }

    private async Task ServeAsync(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            await AgreeAsync(stream);
            using var socket = WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });
            var hearing = HearAsync(socket);

            // The time is looked at between messages: a send cut short would leave the socket aborted, and the game would
            // come back for another flood.
            for (var (sent, since) = (0, Stopwatch.StartNew()); sent < messages && since.Elapsed < lasting; sent++)
            {
                await socket.SendAsync(message, WebSocketMessageType.Text, endOfMessage: true, stopping.Token);
                Interlocked.Add(ref bytesTaken, message.Length);
                Interlocked.Increment(ref messagesTaken);
            }

            if (socket.State == WebSocketState.Open)
            {
                var calm = WireJson.Write(new { code = 1, message = Calm, ext = "Flood_over", data = new { } });
                await socket.SendAsync(Encoding.UTF8.GetBytes(calm), WebSocketMessageType.Text, true, stopping.Token);
            }

            await hearing;
        }
        catch (Exception ended) when (ended is IOException or WebSocketException or OperationCanceledException or SocketException)
        {
            // The game went away, or the server stops.
        }
    }

    // Reads what the game sends, which answers its pings and hears its close; it is not answered.
    private async Task HearAsync(WebSocket socket)
    {
        var buffer = new byte[4096];
        while (socket.State == WebSocketState.Open)
        {
            if ((await socket.ReceiveAsync(buffer, stopping.Token)).MessageType == WebSocketMessageType.Close)
            {
                return;
            }
        }
    }

    private static async Task AgreeAsync(NetworkStream stream)
    {
        var request = new StringBuilder();
        var buffer = new byte[1];
        while (!request.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && request.Length < 8192)
        {
            if (await stream.ReadAsync(buffer) == 0)
            {
                throw new IOException("The game left before it asked for a WebSocket.");
            }

            request.Append((char)buffer[0]);
        }

        var key = request.ToString().Split("\r\n")
            .Select(line => line.Split(':', 2))
            .FirstOrDefault(pair => pair is [var name, _] && name.Trim().Equals("Sec-WebSocket-Key", StringComparison.OrdinalIgnoreCase))
            ?[1].Trim() ?? throw new IOException("The game asked for no WebSocket.");
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {accept}\r\n\r\n"));
    }
}

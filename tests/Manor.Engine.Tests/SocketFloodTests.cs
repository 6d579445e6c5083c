/*
 * Checks that incoming socket messages are bounded at each stage: what a connection reads ahead,
 * how long one message may be, and how much a single frame hands to the game. The first two tests
 * run a real connection against a FloodServer and poll the link until enough events have come or a
 * time limit passes. The last one needs no network: Connector and Link serve events from a queue
 * that the test fills, and WebSocketClient is pumped by hand.
 */
using System.Diagnostics;
using Manor.Engine.Net;
using Manor.Testing;

namespace Manor.Engine.Tests;

/// <summary>A server that sends more than the game takes.</summary>
public sealed class SocketFloodTests
{
    private const int Largest = NetworkSocketConnector.LargestMessage;

    [Fact]
    public void A_server_that_floods_is_held_back_until_the_game_takes_what_waits()
    {
        const int count = 400;
        using var server = new FloodServer(Largest, TimeSpan.FromSeconds(30), count);
        using var link = new NetworkSocketConnector().Connect(server.Address);

        // Only the line's own buffers lie between the server and a game that takes nothing: some 7 MB on loopback here, which
        // the system may let grow to a few tens. A reader that queues whatever comes takes all 200 MB.
        var held = Settle(() => server.BytesTaken);
        // The lower bound shows that the flood did begin, so a server that never got a byte
        // through does not pass. The upper one lies far above what the line's buffers hold and far
        // below the whole flood.
        Assert.InRange(held, Largest, 64 << 20);

        var messages = new List<SocketEvent>();
        // Two more than the flood are awaited: the opening before it and the calm message after
        // it. The time limit turns a stalled link into a failed assertion instead of a hang.
        for (var patience = Stopwatch.StartNew(); messages.Count < count + 2 && patience.Elapsed < TimeSpan.FromSeconds(20);)
        {
            if (link.TryReceive(out var next))
            {
                messages.Add(next);
            }
            else
            {
                Thread.Sleep(1);
            }
        }

        Assert.Equal(SocketEventKind.Opened, messages[0].Kind);
        // The range leaves out the first and last events, which are checked on their own. Each
        // message between them must arrive whole, since holding the server back may not drop or
        // shorten any.
        Assert.All(messages[1..^1], message => Assert.Equal((SocketEventKind.Text, Largest), (message.Kind, message.Data!.Length)));
        Assert.Equal((count, SocketEventKind.Text), (server.MessagesTaken, messages[^1].Kind));
        Assert.Contains(FloodServer.Calm, System.Text.Encoding.UTF8.GetString(messages[^1].Data!));
    }

    /// <summary>
    /// The limit is inclusive: a message of exactly the largest size is delivered, and one byte
    /// more brings a failure in place of the text.
    /// </summary>
    [Theory]
    [InlineData(Largest, SocketEventKind.Text)]
    [InlineData(Largest + 1, SocketEventKind.Failed)]
    public void A_message_longer_than_the_largest_ends_the_connection(int bytes, SocketEventKind after)
    {
        using var server = new FloodServer(bytes, TimeSpan.FromSeconds(10), messages: 1);
        using var link = new NetworkSocketConnector().Connect(server.Address);

        var kinds = new List<SocketEventKind>();
        for (var patience = Stopwatch.StartNew(); kinds.Count < 2 && patience.Elapsed < TimeSpan.FromSeconds(10);)
        {
            if (link.TryReceive(out var next))
            {
                kinds.Add(next.Kind);
            }
            else
            {
                Thread.Sleep(1);
            }
        }

        Assert.Equal([SocketEventKind.Opened, after], kinds);
    }

    [Fact]
    public void A_frame_takes_about_a_quarter_megabyte_of_messages_and_leaves_the_rest_to_the_next()
    {
        var queued = new Queue<SocketEvent>([new SocketEvent(SocketEventKind.Opened)]);
        // The address is never contacted, because the Connector ignores it and hands out a link on
        // the queue.
        var client = new WebSocketClient(new Uri("ws://127.0.0.1/"), new Connector(queued), new GameTime());
        var heard = new List<int>();
        client.Received += message => heard.Add(message.Data!.Length);
        client.Connect();

        // A burst of everyday answers is taken at once; large ones go three to a frame.
        Enqueue(queued, 200, 1 << 10);
        Enqueue(queued, 7, 100 << 10);
        var perFrame = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            heard.Clear();
            client.Pump();
            perFrame.Add(heard.Count);
        }

        // The first frame takes 200 KB of small messages, still under 256 KB, and so one more of
        // 100 KB. The next takes 100, 200 and then 300 KB and stops. The message that crosses the
        // limit is thus still taken, and 1 + 3 + 3 uses up all seven large ones.
        Assert.Equal([200 + 1, 3, 3, 0], perFrame);
    }

    private static void Enqueue(Queue<SocketEvent> queue, int count, int bytes)
    {
        for (var i = 0; i < count; i++)
        {
            queue.Enqueue(new SocketEvent(SocketEventKind.Text, new byte[bytes]));
        }
    }

    // The value once it has begun to grow and then not changed for half a second, or after ten seconds.
    private static long Settle(Func<long> read)
    {
        var (last, since, patience) = (read(), Stopwatch.StartNew(), Stopwatch.StartNew());
        while (since.Elapsed < TimeSpan.FromMilliseconds(500) && patience.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(50);
            // A reading of 0 restarts the half second as well, so a connection that is still being
            // made is not mistaken for a flood that has been held back.
            if (read() is var now && (now != last || now == 0))
            {
                (last, since) = (now, Stopwatch.StartNew());
            }
        }

        return last;
    }

    /// <summary>
    /// The link reads the test's own queue and not a copy, so messages added after Connect are
    /// still received.
    /// </summary>
    private sealed class Connector(Queue<SocketEvent> queued) : ISocketConnector
    {
        public ISocketLink Connect(Uri address) => new Link(queued);
    }

    private sealed class Link(Queue<SocketEvent> queued) : ISocketLink
    {
        public bool TryReceive(out SocketEvent next) => queued.TryDequeue(out next);

        public bool TrySend(byte[] frame) => true;

        public void Dispose()
        {
        }
    }
}

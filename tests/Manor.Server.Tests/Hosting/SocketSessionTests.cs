/*
 * Checks how a socket session copes with a client that does not read. DeafClient is an in-memory
 * WebSocket that hands over its requests at once but holds every send until StartReading, so
 * answers pile up in the session. The first two tests run SocketSession.RunAsync against it:
 * unread answers must make the session stop taking requests, while pushes caused by another
 * connection must in the end cut it off. The last test drives Backlog directly, with limits small
 * enough to follow by hand.
 */
using System.Buffers;
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using Manor.Protocol;
using Manor.Server.Hosting;

namespace Manor.Server.Tests.Hosting;

public sealed class SocketSessionTests
{
    /// <summary>
    /// The first test shows waiting only while this many mail answers weigh well over
    /// SocketSession.FullBacklog; raise it if answers shrink or that limit grows.
    /// </summary>
    private const int Pages = 300;

    [Fact]
    public async Task A_client_that_never_reads_has_its_requests_wait_until_it_reads_again()
    {
        using var server = new TestServer();
        var token = server.TokenFor("landowner");
        var enter = Request("Index", "enter", new { token });
        var page = Request("Mail", "mailList", new { page = 1, size = 100 });
        // Weight is two bytes for each character of the text, not its length in UTF-8.
        var answerWeight = 2 * AnswerTo(server, [enter, page]).Length;
        var client = new DeafClient([enter, .. Enumerable.Repeat(page, Pages)]);

        var session = SocketSession.RunAsync(client, server.Game, CancellationToken.None);

        // What the server took while nothing left is bounded by the weight of the answers, not by their count.
        var taken = await client.TakenOnceSettled();
        // At least the login and one page are taken. If ten answers filled the backlog, the upper
        // bound would be 13 of the 301 requests.
        Assert.InRange(taken, 2, (SocketSession.FullBacklog / answerWeight) + 3);
        Assert.False(session.IsCompleted);

        // This releases the held sends and also the pending receive, which then reports a close,
        // so the session can drain its answers and end normally.
        client.StartReading();
        await session.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(Pages + 1, client.Taken);
        Assert.Equal(Pages, client.Received.Select(Frame.Parse).Count(frame => frame.Ext == "Mail_mailList" && frame.Code == 0));
        Assert.Equal(WebSocketCloseStatus.NormalClosure, client.CloseStatus);
    }

    [Fact]
    public async Task A_client_that_never_reads_is_cut_off_once_pushes_pile_up_as_well()
    {
        using var server = new TestServer();
        var enter = Request("Index", "enter", new { token = server.TokenFor("landowner") });
        // With a single request, the client then hangs in its receive. StartReading is not called
        // in this test, so a held send or receive ends only when its token is cancelled.
        var client = new DeafClient([enter]);
        var session = SocketSession.RunAsync(client, server.Game, CancellationToken.None);
        Assert.Equal(1, await client.TakenOnceSettled());

        // Each refusal of a request already paid for corrects the balances in every window of the player, the deaf one too.
        var frames = new List<string>();
        using var other = server.Game.Connect(frames.Add);
        other.Receive(enter);
        var (refused, pushes) = (Request("UserController", "exchangeGem", new { }), 0);
        // The cap ends the loop if the session is not cut off; the wait below then fails with a
        // timeout.
        while (!session.IsCompleted && pushes < 100_000)
        {
            // Keeps only the latest round, so that Single below finds exactly one balance push to
            // weigh.
            frames.Clear();
            other.Receive(refused);
            pushes++;

            // The session cuts the connection on a thread of its own: a pause now and then lets it, however busy the
            // machine, before many more pushes than the backlog holds have been counted against it.
            if (pushes % 16 == 0)
            {
                await Task.Delay(1);
            }
        }

        await session.WaitAsync(TimeSpan.FromSeconds(30));
        var pushWeight = 2 * frames.Single(text => Frame.Parse(text).Ext == "UserController_getUserMoney").Length;
        // The lower bound allows for frames queued before the counting began, such as the login's
        // answer; the upper one for pushes sent while the session was still closing on its own
        // thread.
        Assert.InRange(pushes * pushWeight, SocketSession.LongestBacklog - SocketSession.FullBacklog, 2 * SocketSession.LongestBacklog);
        Assert.Equal(WebSocketCloseStatus.InternalServerError, client.CloseStatus);
    }

    [Fact]
    public async Task A_backlog_makes_room_as_frames_leave_and_overflows_by_weight()
    {
        // At two units a character, "abcd" weighs 8, which still leaves room, and "ef" brings the
        // total to 12, so the wait begins. Sending "abcd" drops it to 4 and ends the wait.
        // "ghijklm" then makes 18, within 20, but "no" would make 22 and is refused.
        var backlog = new Backlog(full: 8, overflowing: 20);
        Assert.True(backlog.TryAdd("abcd"));
        Assert.True(backlog.WaitForRoomAsync(CancellationToken.None).IsCompleted);
        Assert.True(backlog.TryAdd("ef"));
        var room = backlog.WaitForRoomAsync(CancellationToken.None).AsTask();
        Assert.False(room.IsCompleted);
        backlog.Sent((await backlog.TakeAsync(CancellationToken.None))!);
        await room.WaitAsync(TimeSpan.FromSeconds(5));

        Assert.True(backlog.TryAdd("ghijklm"));
        Assert.False(backlog.TryAdd("no"));
        // After the overflow a frame is dropped without a second refusal: "x" never comes out, and
        // the null below marks the end once the earlier frames are taken.
        Assert.True(backlog.TryAdd("x"));
        Assert.Equal("ef", await backlog.TakeAsync(CancellationToken.None));
        Assert.Equal("ghijklm", await backlog.TakeAsync(CancellationToken.None));
        Assert.Null(await backlog.TakeAsync(CancellationToken.None));
    }

    private static byte[] Request(string c, string a, object data) => Encoding.UTF8.GetBytes(WireJson.Write(new RequestEnvelope(c, a, data)));

    // The text of the last request's answer, straight from the server.
    private static string AnswerTo(TestServer server, byte[][] requests)
    {
        var frames = new List<string>();
        using var connection = server.Game.Connect(frames.Add);
        Array.ForEach(requests, request => connection.Receive(request));
        return frames.Last(text => Frame.Parse(text).Ext == "Mail_mailList");
    }

    /// <summary>A client that sends its requests as fast as they are taken, and reads nothing until it is told to.</summary>
    private sealed class DeafClient(byte[][] requests) : WebSocket
    {
        // A letter split between two pieces of a message must arrive whole.
        private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

        /// <summary>
        /// Asynchronous continuations keep StartReading from running the session's waiting code on
        /// the test's own thread.
        /// </summary>
        private readonly TaskCompletionSource reading = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly ArrayBufferWriter<byte> message = new();
        private int taken;
        private WebSocketCloseStatus? closeStatus;

        public int Taken => Volatile.Read(ref taken);

        /// <summary>The whole messages read, once reading has started.</summary>
        public List<string> Received { get; } = [];

        public override WebSocketCloseStatus? CloseStatus => closeStatus;
        public override string? CloseStatusDescription => null;
        public override WebSocketState State => WebSocketState.Open;
        public override string? SubProtocol => null;

        public void StartReading() => reading.TrySetResult();

        /// <summary>The requests taken once the server has stopped taking them for a while.</summary>
        public async Task<int> TakenOnceSettled()
        {
            // Starting from -1 forces at least one pass. Readings of 0, 40 and 40, taken 300 ms
            // apart, return 40; after 30 seconds the last reading is returned, settled or not.
            var (clock, last) = (Stopwatch.StartNew(), -1);
            while (Taken != last && clock.Elapsed < TimeSpan.FromSeconds(30))
            {
                last = Taken;
                await Task.Delay(300);
            }

            return last;
        }

        public override ValueTask<ValueWebSocketReceiveResult> ReceiveAsync(Memory<byte> buffer, CancellationToken cancellationToken)
        {
            var index = Interlocked.Increment(ref taken) - 1;
            if (index < requests.Length)
            {
                requests[index].CopyTo(buffer);
                return new(new ValueWebSocketReceiveResult(requests[index].Length, WebSocketMessageType.Binary, true));
            }

            // Takes back the count for a receive that found no request, so Taken does not exceed
            // the number of requests.
            Interlocked.Decrement(ref taken);
            return Hang(cancellationToken);
        }

        // Out of requests, it says goodbye only once it reads.
        private async ValueTask<ValueWebSocketReceiveResult> Hang(CancellationToken cancellationToken)
        {
            await reading.Task.WaitAsync(cancellationToken);
            return new ValueWebSocketReceiveResult(0, WebSocketMessageType.Close, true);
        }

        public override Task<WebSocketReceiveResult> ReceiveAsync(ArraySegment<byte> buffer, CancellationToken cancellationToken) =>
            throw new NotSupportedException();

        /// <summary>
        /// Pieces are gathered as bytes and decoded only at the end of a message. The shared buffer
        /// relies on one send at a time, as WebSocket requires.
        /// </summary>
        public override async Task SendAsync(ArraySegment<byte> buffer, WebSocketMessageType messageType, bool endOfMessage, CancellationToken cancellationToken)
        {
            await reading.Task.WaitAsync(cancellationToken);
            message.Write(buffer);
            if (endOfMessage)
            {
                Received.Add(Strict.GetString(message.WrittenSpan));
                message.ResetWrittenCount();
            }
        }

        public override Task CloseOutputAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken)
        {
            this.closeStatus = closeStatus;
            return Task.CompletedTask;
        }

        public override Task CloseAsync(WebSocketCloseStatus closeStatus, string? statusDescription, CancellationToken cancellationToken) =>
            CloseOutputAsync(closeStatus, statusDescription, cancellationToken);

        /// <summary>
        /// Records a status that a test can tell from a normal close; it does not release held
        /// sends or receives.
        /// </summary>
        public override void Abort() => closeStatus = WebSocketCloseStatus.InternalServerError;

        public override void Dispose()
        {
        }
    }
}

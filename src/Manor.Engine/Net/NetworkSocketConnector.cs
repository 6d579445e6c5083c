using System.Buffers;
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Manor.Engine.Net;

/// <summary>Real WebSockets, each served by background tasks.</summary>
/// <remarks>
/// A link reads the socket only while the game keeps up with it: once <see cref="MostWaiting"/> bytes of messages wait for the
/// game, it reads no further until the game takes them, and a server that sends faster than the game takes is held back by the
/// line itself instead of filling the game's memory.
/// </remarks>
public sealed class NetworkSocketConnector : ISocketConnector
{
    /// <summary>
    /// The longest message taken; a longer one ends the connection. The game's longest answer, a whole period's numbers in the
    /// largest treasure room, is some 50 kB, and a message costs many times its size once it is read as a tree: this much
    /// already takes a frame some 50 ms.
    /// </summary>
    public const int LargestMessage = 512 << 10;

    /// <summary>How many bytes of messages may wait for the game before the socket is read no further.</summary>
    public const int MostWaiting = 1 << 20;

    public ISocketLink Connect(Uri address) => new Link(address);

    private sealed class Link : ISocketLink
    {
        private const int ReadSize = 4096;
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

        // A peer that has gone without a word (a dropped network leaves no close behind) is noticed when a ping goes
        // unanswered. The socket checks whether one is due at a quarter of the shorter of the two spans, waking a pool thread
        // each time, so they are no shorter than a minute's notice of a lost connection needs: an idle game wakes every 7.5 s
        // for it, not every 3.75.
        private static readonly TimeSpan PingEvery = TimeSpan.FromSeconds(30);

        private readonly ConcurrentQueue<SocketEvent> incoming = new();
        private readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>();
        private readonly CancellationTokenSource abandoned = new();

        // The bytes of the messages in the queue, and what the reader waits on while they are too many.
        private readonly Lock waitingLock = new();
        private long waitingBytes;
        private TaskCompletionSource? roomMade;

        public Link(Uri address) => _ = Task.Run(() => RunAsync(address));

        public bool TryReceive(out SocketEvent next)
        {
            if (!incoming.TryDequeue(out next))
            {
                return false;
            }

            if (next.Data is { Length: > 0 } data)
            {
                lock (waitingLock)
                {
                    waitingBytes -= data.Length;
                    if (waitingBytes < MostWaiting && roomMade is { } waiter)
                    {
                        roomMade = null;
                        waiter.SetResult();
                    }
                }
            }

            return true;
        }

        public bool TrySend(byte[] frame) => outgoing.Writer.TryWrite(frame);

        public void Dispose() => abandoned.Cancel();

        private async Task RunAsync(Uri address)
        {
            var end = SocketEventKind.Failed;
            try
            {
                using var socket = new ClientWebSocket();
                socket.Options.KeepAliveInterval = socket.Options.KeepAliveTimeout = PingEvery;
                if (address.IsLoopback)
                {
                    socket.Options.Proxy = null;
                }

                await socket.ConnectAsync(address, abandoned.Token).WaitAsync(Patience);
                incoming.Enqueue(new SocketEvent(SocketEventKind.Opened));
                await await Task.WhenAny(ReceiveAsync(socket), SendAsync(socket));
                end = SocketEventKind.Closed;
            }
            catch (Exception)
            {
                // Whatever went wrong, the owner learns of it from the last event and answers it the same way.
            }

            outgoing.Writer.TryComplete();
            incoming.Enqueue(new SocketEvent(end));
        }

        private async Task SendAsync(ClientWebSocket socket)
        {
            await foreach (var frame in outgoing.Reader.ReadAllAsync(abandoned.Token))
            {
                await socket.SendAsync(frame, WebSocketMessageType.Binary, endOfMessage: true, abandoned.Token);
            }
        }

        private async Task ReceiveAsync(ClientWebSocket socket)
        {
            var message = new ArrayBufferWriter<byte>(ReadSize);
            while (true)
            {
                await RoomAsync();
                var part = await socket.ReceiveAsync(message.GetMemory(ReadSize), abandoned.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    return;
                }

                message.Advance(part.Count);
                if (message.WrittenCount > LargestMessage)
                {
                    throw new InvalidDataException("The message is too large.");
                }

                if (part.EndOfMessage)
                {
                    var kind = part.MessageType == WebSocketMessageType.Text ? SocketEventKind.Text : SocketEventKind.Binary;
                    Deliver(new SocketEvent(kind, message.WrittenSpan.ToArray()));

                    // A large message leaves a large buffer behind, which the answers of every day do not need.
                    message = message.Capacity > 16 * ReadSize ? new ArrayBufferWriter<byte>(ReadSize) : message;
                    message.ResetWrittenCount();
                }
            }
        }

        private void Deliver(SocketEvent received)
        {
            lock (waitingLock)
            {
                waitingBytes += received.Data!.Length;
            }

            incoming.Enqueue(received);
        }

        // Returns once fewer than the most bytes wait for the game.
        private Task RoomAsync()
        {
            lock (waitingLock)
            {
                if (waitingBytes < MostWaiting)
                {
                    return Task.CompletedTask;
                }

                roomMade = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                return roomMade.Task.WaitAsync(abandoned.Token);
            }
        }
    }
}

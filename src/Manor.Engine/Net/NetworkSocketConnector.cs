using System.Buffers;
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Manor.Engine.Net;

/// <summary>Real WebSockets, each served by background tasks.</summary>
public sealed class NetworkSocketConnector : ISocketConnector
{
    public ISocketLink Connect(Uri address) => new Link(address);

    private sealed class Link : ISocketLink
    {
        private const int LargestMessage = 8 << 20;
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

        // A peer that has gone without a word (a dropped network leaves no close behind) is noticed when a ping goes
        // unanswered. The socket checks whether one is due at a quarter of the shorter of the two spans, waking a pool thread
        // each time, so they are no shorter than a minute's notice of a lost connection needs: an idle game wakes every 7.5 s
        // for it, not every 3.75.
        private static readonly TimeSpan PingEvery = TimeSpan.FromSeconds(30);

        private readonly ConcurrentQueue<SocketEvent> incoming = new();
        private readonly Channel<byte[]> outgoing = Channel.CreateUnbounded<byte[]>();
        private readonly CancellationTokenSource abandoned = new();

        public Link(Uri address) => _ = Task.Run(() => RunAsync(address));

        public bool TryReceive(out SocketEvent next) => incoming.TryDequeue(out next);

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
            var message = new ArrayBufferWriter<byte>();
            while (message.WrittenCount <= LargestMessage)
            {
                var part = await socket.ReceiveAsync(message.GetMemory(4096), abandoned.Token);
                if (part.MessageType == WebSocketMessageType.Close)
                {
                    return;
                }

                message.Advance(part.Count);
                if (part.EndOfMessage)
                {
                    var kind = part.MessageType == WebSocketMessageType.Text ? SocketEventKind.Text : SocketEventKind.Binary;
                    incoming.Enqueue(new SocketEvent(kind, message.WrittenSpan.ToArray()));
                    message.ResetWrittenCount();
                }
            }

            throw new InvalidDataException("The message is too large.");
        }
    }
}

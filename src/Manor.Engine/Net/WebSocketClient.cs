namespace Manor.Engine.Net;

public enum SocketState
{
    Closed,
    Connecting,
    Open,
}

/// <summary>
/// A WebSocket as game code sees it: events on the main thread, one attempt in flight however often it is asked to connect,
/// and frames held until there is an open connection to send them on, once and in order.
/// </summary>
public sealed class WebSocketClient(Uri address, ISocketConnector connector, GameTime time) : IDisposable
{
    // An owner that reconnects on every failure would otherwise spin against a dead server.
    private const double ShortestAttempt = 0.5;

    // Each message is read and handed on inside the frame that takes it, so a frame takes about this much and leaves the rest
    // to the next: a burst of answers after a login is taken at once, and a server that floods costs a frame one message.
    private const int BytesPerFrame = 256 << 10;

    private readonly Queue<byte[]> held = new();
    private ISocketLink? link;
    private SocketEventKind? ending;
    private double attemptBegan;

    public event Action? Opened;
    public event Action<SocketEvent>? Received;
    public event Action? Closed;
    public event Action? Failed;

    public SocketState State { get; private set; }

    public void Connect()
    {
        if (State == SocketState.Closed)
        {
            State = SocketState.Connecting;
            attemptBegan = time.RealNow;
            link = connector.Connect(address);
        }
    }

    public void Send(byte[] frame)
    {
        held.Enqueue(frame);
        SendHeld();
    }

    /// <summary>
    /// The frames that no connection has taken yet, which are then no longer sent. An owner that must say something before
    /// them on the next connection takes them back once the connection is lost.
    /// </summary>
    public List<byte[]> TakeUnsent()
    {
        var unsent = held.ToList();
        held.Clear();
        return unsent;
    }

    /// <summary>Raises the events that have arrived, messages up to about a frame's share of them. Call it once a frame.</summary>
    public void Pump()
    {
        var taken = 0;
        while (ending is null && link is not null && taken < BytesPerFrame && link.TryReceive(out var next))
        {
            taken += next.Data?.Length ?? 0;
            switch (next.Kind)
            {
                case SocketEventKind.Opened:
                    State = SocketState.Open;
                    SendHeld();
                    Guard.Run(Opened);
                    break;
                case SocketEventKind.Text or SocketEventKind.Binary:
                    Guard.Run(Received, next);
                    break;
                default:
                    ending = next.Kind;
                    break;
            }
        }

        if (ending is { } end && time.RealNow - attemptBegan >= ShortestAttempt)
        {
            Dispose();
            Guard.Run(end == SocketEventKind.Closed ? Closed : Failed);
        }
    }

    public void Dispose()
    {
        link?.Dispose();
        (link, ending, State) = (null, null, SocketState.Closed);
    }

    private void SendHeld()
    {
        while (State == SocketState.Open && ending is null && held.TryPeek(out var frame) && link!.TrySend(frame))
        {
            held.Dequeue();
        }
    }
}

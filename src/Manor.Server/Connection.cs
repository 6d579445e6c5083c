namespace Manor.Server;

/// <summary>One client's line to a <see cref="GameServer"/>, whatever carries it.</summary>
public sealed class Connection : IDisposable
{
    private readonly GameServer server;

    internal Connection(GameServer server, Action<string> send)
    {
        this.server = server;
        Send = send;
    }

    internal Action<string> Send { get; }

    /// <summary>Who has logged in on this line.</summary>
    internal long? PlayerId { get; set; }

    internal bool IsClosed { get; set; }

    /// <summary>Handles one request. Its answer, and any pushes, have been sent when this returns.</summary>
    public void Receive(ReadOnlySpan<byte> frame) => server.Receive(this, frame);

    public void Dispose() => server.Disconnect(this);
}

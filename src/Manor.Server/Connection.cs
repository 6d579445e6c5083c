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

    /// <summary>The player as last read for a request on this line, and the <see cref="Shared.Players.Revision"/> then.</summary>
    internal (Shared.Player Player, long Revision)? Kept { get; set; }

    internal bool IsClosed { get; set; }

    /// <summary>What the areas keep of this line; requests are handled one at a time, so it needs no lock.</summary>
    internal Core.LineMemory Memory { get; } = new();

    /// <summary>Handles one request. Its answer, and any pushes, have been sent when this returns.</summary>
    public void Receive(ReadOnlySpan<byte> frame) => server.Receive(this, frame);

    /// <summary>Hands one request to the server's own thread. The task ends when its answer, and any pushes, have been sent.</summary>
    public Task ReceiveAsync(ReadOnlySpan<byte> frame) => server.ReceiveAsync(this, frame);

    public void Dispose() => server.Disconnect(this);
}

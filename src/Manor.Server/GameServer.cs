using Manor.Server.Core;
using Manor.Server.Storage;

namespace Manor.Server;

/// <summary>
/// The game server and its web API, without any transport. One lock admits one request at a time, so areas are
/// single-threaded code, and the same clock, seed and requests give the same answers.
/// </summary>
public sealed class GameServer : IDisposable
{
    private readonly Lock gate = new();
    private readonly Routes routes = new();
    private readonly Dispatcher dispatcher;
    private bool disposed;

    /// <exception cref="DataFolderException">The data folder is in use, or was written by a newer version.</exception>
    public GameServer(ServerOptions options)
        : this(options, [])
    {
    }

    internal GameServer(ServerOptions options, IEnumerable<Type> extraAreas)
    {
        var db = new Database(options.DataDir, options.Durable);
        try
        {
            World = new World(options, db, [.. Area.All, .. extraAreas]);
            dispatcher = new Dispatcher(World, routes);
            foreach (var area in World.Areas)
            {
                area.Register(routes);
            }

            World.Transact(() => Installer.Install(World));
        }
        catch
        {
            db.Dispose();
            throw;
        }
    }

    internal World World { get; }

    /// <param name="send">Takes each outgoing text frame, in order. It runs under the server's lock: queue the frame and return.</param>
    public Connection Connect(Action<string> send) => new(this, send);

    /// <summary>Does the work that the clock has made due. Call it several times a second.</summary>
    public void Tick()
    {
        lock (gate)
        {
            if (!disposed)
            {
                dispatcher.RunDueJobs();
            }
        }
    }

    public WebAnswer HandleWeb(string method, string pathAndQuery, IReadOnlyDictionary<string, string> form)
    {
        lock (gate)
        {
            return disposed ? WebAnswer.Error(503, "服务器已关闭")
                : WebCall.Parse(method, pathAndQuery, form) is { } call ? dispatcher.HandleWeb(call)
                : WebAnswer.Error(400, Request.BadPayload);
        }
    }

    /// <summary>What is wrong with the ledger; empty when it balances.</summary>
    public IReadOnlyList<string> Audit()
    {
        lock (gate)
        {
            return World.Ledger.Audit();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (!disposed)
            {
                World.Db.Dispose();
            }

            disposed = true;
        }
    }

    internal void Receive(Connection connection, ReadOnlySpan<byte> frame)
    {
        var request = Request.Parse(frame);
        lock (gate)
        {
            if (disposed || connection.IsClosed)
            {
                return;
            }

            // A request must not find an order or a round that the clock has already ended.
            dispatcher.RunDueJobs();
            dispatcher.Handle(connection, request);
        }
    }

    internal void Disconnect(Connection connection)
    {
        lock (gate)
        {
            connection.IsClosed = true;
            if (!disposed)
            {
                dispatcher.LogOut(connection);
            }
        }
    }
}

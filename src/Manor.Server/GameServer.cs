using System.Collections.Concurrent;
using Manor.Server.Core;
using Manor.Server.Storage;

namespace Manor.Server;

/// <summary>
/// The game server and its web API, without any transport. One lock admits one request at a time, so areas are
/// single-threaded code, and the same clock, seed and requests give the same answers. The wait for the disk is outside the lock:
/// each commit's frames wait in the <see cref="Outbox"/>, and one flush of the log releases the frames of many commits.
/// </summary>
public sealed class GameServer : IDisposable
{
    private readonly Lock gate = new();
    private readonly Routes routes = new();
    private readonly Dispatcher dispatcher;

    // Requests from sockets, handled one after another on a thread of their own, so that no pool thread waits at the lock.
    private readonly BlockingCollection<(Connection From, Request? Request, TaskCompletionSource Done)> requests = [];
    private readonly AutoResetEvent committed = new(false);
    private readonly Lock starting = new();
    private Thread? handler;
    private Thread? syncer;
    private bool disposed;

    /// <exception cref="DataFolderException">The data folder is in use, full, read-only, or was written by a newer version.</exception>
    public GameServer(ServerOptions options)
        : this(options, [])
    {
    }

    internal GameServer(ServerOptions options, IEnumerable<Type> extraAreas)
    {
        var db = new Database(options.DataDir, options.Durable, line => options.Log?.Invoke(line));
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
        catch (Exception error)
        {
            db.Dispose();
            if (DataFolderException.Explain(options.DataDir, error) is { } explained)
            {
                throw explained;
            }

            throw;
        }
    }

    internal World World { get; }

    /// <param name="send">Takes each outgoing text frame, in order. It runs under the outbox's lock: queue the frame and return.</param>
    public Connection Connect(Action<string> send) => new(this, send);

    /// <summary>Does the work that the clock has made due. Call it several times a second.</summary>
    public void Tick()
    {
        long ticket;
        lock (gate)
        {
            if (!disposed)
            {
                dispatcher.RunDueJobs();
            }

            ticket = World.Outbox.Committed;
        }

        World.Outbox.Release(ticket);
    }

    /// <summary>Answers once what the call changed is on the disk.</summary>
    public WebAnswer HandleWeb(string method, string pathAndQuery, IReadOnlyDictionary<string, string> form)
    {
        WebAnswer answer;
        long ticket;
        lock (gate)
        {
            answer = disposed ? WebAnswer.Error(503, "服务器已关闭")
                : WebCall.Parse(method, pathAndQuery, form) is { } call ? dispatcher.HandleWeb(call)
                : WebAnswer.Error(400, Request.BadPayload);
            ticket = World.Outbox.Committed;
        }

        World.Outbox.Release(ticket);
        return answer;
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
        requests.CompleteAdding();
        lock (gate)
        {
            if (!disposed)
            {
                World.Outbox.Close();
                World.Db.Dispose();
            }

            disposed = true;
        }

        committed.Set();
        handler?.Join();
        syncer?.Join();
    }

    internal void Receive(Connection connection, ReadOnlySpan<byte> frame)
    {
        var request = Read(frame);
        long ticket;
        lock (gate)
        {
            Handle(connection, request);
            ticket = World.Outbox.Committed;
        }

        World.Outbox.Release(ticket);
        Checkpoint();
    }

    internal Task ReceiveAsync(Connection connection, ReadOnlySpan<byte> frame)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var request = Read(frame);
        StartThreads();
        try
        {
            requests.Add((connection, request, done));
            return done.Task;
        }
        catch (InvalidOperationException)
        {
            // The server has closed.
            return Task.CompletedTask;
        }
    }

    internal void Disconnect(Connection connection)
    {
        long ticket;
        lock (gate)
        {
            connection.IsClosed = true;
            if (!disposed)
            {
                dispatcher.LogOut(connection);
            }

            ticket = World.Outbox.Committed;
        }

        World.Outbox.Release(ticket);
    }

    // Outside the lock: the route table does not change once the server has started.
    private Request? Read(ReadOnlySpan<byte> frame)
    {
        var request = Request.Parse(frame);
        if (request is not null)
        {
            routes.Find(request)?.ReadAhead(request);
        }

        return request;
    }

    private void Handle(Connection connection, Request? request)
    {
        if (disposed || connection.IsClosed)
        {
            return;
        }

        // A request must not find an order or a round that the clock has already ended.
        dispatcher.RunDueJobs();
        dispatcher.Handle(connection, request);
    }

    private void StartThreads()
    {
        lock (starting)
        {
            if (handler is null && !requests.IsAddingCompleted)
            {
                handler = new Thread(HandleRequests) { IsBackground = true, Name = "Game server" };
                syncer = new Thread(SyncCommits) { IsBackground = true, Name = "Game server's disk" };
                handler.Start();
                syncer.Start();
            }
        }
    }

    private void HandleRequests()
    {
        foreach (var (connection, request, done) in requests.GetConsumingEnumerable())
        {
            lock (gate)
            {
                // The dispatcher refuses whatever goes wrong in a request; this thread must outlive anything else.
                try
                {
                    Handle(connection, request);
                }
                catch (Exception error)
                {
                    World.Log($"A request could not be handled: {error}");
                }

                World.Outbox.Notify(done);
            }

            // Without a disk to wait for, the frames leave at once; otherwise the other thread flushes while this one goes on.
            if (World.Options.Durable)
            {
                committed.Set();
            }
            else
            {
                World.Outbox.Release(World.Outbox.Committed);
            }

            Checkpoint();
        }
    }

    // After the request's frames are on their way, so that they do not wait for it.
    private void Checkpoint()
    {
        lock (gate)
        {
            if (!disposed)
            {
                World.Db.Checkpoint(idle: requests.Count == 0);
            }
        }
    }

    private void SyncCommits()
    {
        while (committed.WaitOne() && !disposed)
        {
            try
            {
                World.Outbox.Release(World.Outbox.Committed);
            }
            catch (Exception error)
            {
                // The frames stay queued, and the next flush tries again.
                World.Log($"The log cannot be flushed to the disk: {error}");
            }
        }
    }
}

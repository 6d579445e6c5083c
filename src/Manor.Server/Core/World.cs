using Manor.Server.Shared;
using Manor.Server.Storage;

namespace Manor.Server.Core;

/// <summary>Everything that the areas share. They meet here, and never call one another.</summary>
internal sealed class World
{
    public World(ServerOptions options, Database db, IEnumerable<Type> areas)
    {
        Options = options;
        PublicUrl = options.PublicUrl.TrimEnd('/');
        Db = db;
        Calendar = new Calendar(options.Clock);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Outbox = new Outbox(options.Durable ? db.SyncToDisk : () => { }, Log);
        Pushes = new Pushes(this, Outbox);
        Players = new Players(this);
        Ledger = new Ledger(this);
        Tallies = new Tallies(db, Calendar);
        RedDots = new RedDots(this);
        RewardKeys = new RewardKeys(this);
        Areas = [.. areas.Select(type => (Area)Activator.CreateInstance(type, this)!)];
    }

    public ServerOptions Options { get; }

    /// <summary>The base of picture addresses, without a closing slash. It can change between runs: never store it.</summary>
    public string PublicUrl { get; set; }

    public Database Db { get; }
    public Calendar Calendar { get; }
    public Random Random { get; }
    public Pushes Pushes { get; }

    /// <summary>Frames that wait for their commits to reach the disk.</summary>
    public Outbox Outbox { get; }
    public Players Players { get; }
    public Ledger Ledger { get; }
    public Tallies Tallies { get; }
    public RedDots RedDots { get; }
    public RewardKeys RewardKeys { get; }
    public ItemUses ItemUses { get; } = new();
    public Post Post { get; } = new();
    public IReadOnlyList<Area> Areas { get; }

    /// <summary>Tells every area what a player did.</summary>
    public void Raise(Deed deed)
    {
        foreach (var area in Areas)
        {
            area.Hear(deed);
        }
    }

    public void Log(string line) => Options.Log?.Invoke(line);

    /// <summary>Commits the work and only then queues its frames, which leave once the commit is on the disk. If it throws,
    /// nothing is kept and nothing is sent.</summary>
    public void Transact(Action work)
    {
        bool wrote;
        try
        {
            wrote = Db.Transact(() =>
            {
                work();
                RedDots.PushRefreshed();
            });
        }
        catch
        {
            Players.Forget();
            Tallies.Forget();
            RedDots.Discard();
            Pushes.Discard();
            throw;
        }

        // Frames that only read wait for the last commit that wrote, which they may have read.
        if (wrote)
        {
            Outbox.Commit();
        }

        Pushes.Flush();
    }
}

using Manor.Server;
using Microsoft.Extensions.Time.Testing;

namespace Manor.Testing;

/// <summary>
/// A local server and any number of windowless games around one pretend clock. They meet through the real serialiser, on one
/// thread, so a run repeats exactly. Disposing it fails if anything faulted or the ledger does not balance.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    /// <summary>A Wednesday, ten in the morning in China.</summary>
    public static readonly DateTimeOffset Start = new(2026, 6, 17, 2, 0, 0, TimeSpan.Zero);

    private readonly List<HeadlessGame> games = [];
    private readonly List<string> serverFaults = [];
    private readonly string folder;
    private readonly bool keepsFolder;

    /// <param name="folder">Data that outlives the world; by default a temporary folder that goes with it.</param>
    public TestWorld(int seed = 1, string clientVersion = HeadlessGame.AppVersion, string? folder = null)
    {
        (Seed, keepsFolder) = (seed, folder is not null);
        this.folder = folder ?? Directory.CreateTempSubdirectory("manor-").FullName;
        Network = new LoopbackNetwork(this);
        StartServer(clientVersion);
    }

    public int Seed { get; }
    public FakeTimeProvider Clock { get; } = new(Start);
    public LoopbackNetwork Network { get; }

    /// <summary>Runs one frame of one game. The benchmark puts its stopwatch and its painter here.</summary>
    public Action<HeadlessGame, float> RunFrame { get; set; } = static (game, seconds) => game.Game.Step(seconds);

    /// <summary>Nothing while it is stopped.</summary>
    public GameServer? Server { get; private set; }

    /// <summary>Starts a game on a fresh data folder. It stands on the login screen.</summary>
    public HeadlessGame Launch(Func<GameConfigs, GameConfigs>? settings = null)
    {
        var game = new HeadlessGame(this, Path.Combine(folder, $"player-{games.Count}"), settings ?? (configs => configs));
        games.Add(game);
        return game.Frames(2);
    }

    /// <summary>Starts a game and logs in as a player would. It stands on the hub.</summary>
    public HeadlessGame Play(string account) => Launch().LogIn(account);

    /// <summary>Marks a player as one who watches no ads, as the server's operator would, and tells the player's games.</summary>
    public void MakeAdFree(string uuid) => Arrange(uuid, (world, player) =>
    {
        world.Players.Update(player.Id, stored => stored with { IsAdFree = true });
        world.RedDots.Refresh(player.Id);
    });

    /// <summary>Puts goods in a player's bag, from the house, and sends the player's games the balances.</summary>
    public void Give(string uuid, string itemId, int count) => Arrange(uuid, (world, player) =>
    {
        world.Ledger.Grant(player.Id, itemId, count, "test");
        world.Pushes.SendBalances(player.Id);
    });

    private void Arrange(string uuid, Action<Server.Core.World, Server.Shared.Player> change)
    {
        var world = Server!.World;
        world.Transact(() => change(world, world.Players[uuid]));
    }

    public void StopServer()
    {
        Network.DropAll();
        Server?.Dispose();
        Server = null;
    }

    public void StartServer(string clientVersion = HeadlessGame.AppVersion)
    {
        StopServer();
        Server = new GameServer(new ServerOptions
        {
            DataDir = Path.Combine(folder, "server"),
            Clock = Clock,
            Seed = Seed,
            ClientVersion = clientVersion,
            PublicUrl = LoopbackNetwork.Api.AbsoluteUri.TrimEnd('/'),
            Log = serverFaults.Add,
            Durable = false,
        });
    }

    /// <summary>One frame of every game, and the server's share of that time.</summary>
    public void Step(float seconds = FrameSeconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Server?.Tick();
        foreach (var game in games)
        {
            RunFrame(game, seconds);
        }
    }

    public void Dispose()
    {
        games.ForEach(game => game.Close());
        List<string> faults = [.. games.SelectMany(game => game.Log.Faults), .. serverFaults, .. Server?.Audit() ?? []];
        StopServer();
        if (!keepsFolder)
        {
            Directory.Delete(folder, recursive: true);
        }

        if (faults.Count > 0)
        {
            throw new PlayException(string.Join(Environment.NewLine, faults.Distinct()));
        }
    }
}

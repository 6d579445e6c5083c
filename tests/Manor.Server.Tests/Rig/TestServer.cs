using System.Text;
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Server.Core;
using Manor.Server.Shared;
using Microsoft.Extensions.Time.Testing;

namespace Manor.Server.Tests.Rig;

/// <summary>A whole server on a temporary folder and a fake clock. Disposing it fails on a fault or an unbalanced ledger.</summary>
internal sealed class TestServer : IDisposable
{
    /// <summary>A Wednesday, at noon in China.</summary>
    public static readonly DateTimeOffset Start = new(2026, 3, 4, 12, 0, 0, TimeSpan.FromHours(8));

    private readonly TempFolder folder = new();
    private Type[] extraAreas;

    /// <param name="extraAreas">Areas of the test's own, such as one that listens for deeds.</param>
    public TestServer(int seed = 1, params Type[] extraAreas)
    {
        this.extraAreas = extraAreas;
        Options = new ServerOptions
        {
            DataDir = folder.Path,
            Clock = Clock,
            Seed = seed,
            PublicUrl = "http://manor.test",
            Log = Faults.Add,
            Durable = false,
        };
        Restart();
    }

    public FakeTimeProvider Clock { get; } = new(Start.ToUniversalTime());
    public ServerOptions Options { get; }
    public GameServer Game { get; private set; } = null!;
    public World World => Game.World;

    /// <summary>What the server logged. A test that expects a fault clears it.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>The deeds raised since the last start, those of refused requests included.</summary>
    public List<Deed> Deeds => World.Areas.OfType<DeedRecorder>().Single().Heard;

    /// <summary>"newcomer", "landowner" and "president" are prepared; any other name makes a fresh account.</summary>
    public TestPlayer Login(string account)
    {
        var player = Connect();
        player.Enter(TokenFor(account));
        return player;
    }

    /// <summary>A connection that has not logged in.</summary>
    public TestPlayer Connect() => new(this);

    public string TokenFor(string account) => Web<TokenData>("POST", "/api/user/wechatLogin", ("code", account)).result!.token;

    public WebAnswer Web(string method, string path, params (string Name, string Value)[] form) =>
        Game.HandleWeb(method, path, form.ToDictionary());

    public T Web<T>(string method, string path, params (string Name, string Value)[] form)
    {
        var answer = Web(method, path, form);
        var body = Encoding.UTF8.GetString(answer.Body);
        Assert.True(answer.Status == 200, $"{path} answered {answer.Status}: {body}");
        return WireJson.Read<T>(body)!;
    }

    /// <summary>Sets the scene directly, in a transaction.</summary>
    public void Arrange(Action<World> change) => World.Transact(() => change(World));

    /// <summary>Moves the clock in one leap, then ticks.</summary>
    public void Advance(TimeSpan time)
    {
        Clock.Advance(time);
        Game.Tick();
    }

    /// <summary>Lets time pass a second at a time, ticking at each.</summary>
    public void RunFor(int seconds)
    {
        for (var second = 0; second < seconds; second++)
        {
            Advance(TimeSpan.FromSeconds(1));
        }
    }

    /// <summary>Stops without a goodbye to anybody and starts again on the same folder. Players must log in again.</summary>
    /// <param name="downtime">How long the server stays off.</param>
    public void Restart(TimeSpan downtime = default, Type[]? withAreas = null)
    {
        Game?.Dispose();
        Clock.Advance(downtime);
        extraAreas = withAreas ?? extraAreas;
        Game = new GameServer(Options, [typeof(DeedRecorder), .. extraAreas]);
    }

    public void Dispose()
    {
        var imbalances = Game.Audit();
        Game.Dispose();
        folder.Dispose();
        Assert.True(Faults.Count + imbalances.Count == 0, string.Join('\n', Faults.Concat(imbalances)));
    }
}

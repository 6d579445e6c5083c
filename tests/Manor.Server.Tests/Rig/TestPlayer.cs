using System.Globalization;
using System.Text;
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Rig;

/// <summary>A client of a <see cref="TestServer"/>. It speaks through the real serialiser.</summary>
internal sealed class TestPlayer : IDisposable
{
    private readonly TestServer server;
    private readonly Connection connection;

    public TestPlayer(TestServer server)
    {
        this.server = server;
        connection = server.Game.Connect(text => Frames.Add(Frame.Parse(text)));
    }

    /// <summary>Everything received and not yet taken by <see cref="Pushes{T}"/>, in order.</summary>
    public List<Frame> Frames { get; } = [];

    /// <summary>The login answer.</summary>
    public EnterData Entered { get; private set; } = new();

    public string Uuid => Entered.uuid;
    public long Id => long.Parse(Uuid, CultureInfo.InvariantCulture);

    /// <summary>The player as the server now has them.</summary>
    public Player Stored => server.World.Players[Id];

    public decimal Gold => Balance(ItemIds.Gold);
    public decimal Gems => Balance(ItemIds.Gem);

    public decimal Balance(string itemId) => server.World.Ledger.Balance(Id, itemId);

    public void Give(string itemId, decimal amount) => server.Arrange(world => world.Ledger.Grant(Id, itemId, amount, "test"));

    /// <summary>A key for an ad that this player has just watched.</summary>
    public string WatchAd() => server.Web<RewardKeyData>("POST", RewardKeyData.Path, (RewardKeyData.UserField, Uuid)).key;

    public void Enter(string token) => Entered = Ask<EnterData>("Index", "enter", new { token });

    /// <summary>Sends a request that must succeed.</summary>
    public Frame Ask(string c, string a, object? data = null)
    {
        var answer = Send(c, a, data);
        Assert.True(answer.Code == 0, $"{answer.Ext} was refused: {answer.Message}\n{string.Join('\n', server.Faults)}");
        return answer;
    }

    public T Ask<T>(string c, string a, object? data = null) => Ask(c, a, data).As<T>();

    /// <summary>Sends a request that must be refused.</summary>
    /// <returns>The refusal's message.</returns>
    public string Refused(string c, string a, object? data = null)
    {
        var answer = Send(c, a, data);
        Assert.True(answer.Code == 1, $"{answer.Ext} was not refused: {answer.Data}");
        return answer.Message;
    }

    /// <summary>Sends a request, and gives its answer whichever way it went.</summary>
    public Frame Send(string c, string a, object? data = null) =>
        SendText(WireJson.Write(new RequestEnvelope(c, a, data))).Last(frame => frame.Ext == $"{c}_{a}");

    /// <returns>The frames that arrived because of the text.</returns>
    public List<Frame> SendText(string text)
    {
        var before = Frames.Count;
        connection.Receive(Encoding.UTF8.GetBytes(text));
        return Frames[before..];
    }

    /// <summary>Takes the pushes of that name that have arrived since it was last asked.</summary>
    public List<T> Pushes<T>(string name)
    {
        var pushes = Frames.Where(frame => frame.Ext == name).Select(frame => frame.As<T>()).ToList();
        Frames.RemoveAll(frame => frame.Ext == name);
        return pushes;
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose() => connection.Dispose();
}

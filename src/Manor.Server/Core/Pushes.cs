using System.Globalization;
using Manor.Protocol;

namespace Manor.Server.Core;

/// <summary>Who is online, and the frames that wait for the commit. A push to a player who is offline is dropped.</summary>
internal sealed class Pushes(World world)
{
    private readonly Dictionary<long, List<Connection>> online = [];
    private readonly List<(Connection To, string Frame)> leading = [];
    private readonly List<(Connection To, string Frame)> trailing = [];

    public bool IsOnline(long playerId) => online.ContainsKey(playerId);

    /// <summary>Pushes to every window of the player, after the answer to the request in hand, if there is one.</summary>
    public void Send(long playerId, string name, object data) => Queue(trailing, playerId, name, data);

    public void SendBeforeAnswer(long playerId, string name, object data) => Queue(leading, playerId, name, data);

    /// <summary>Corrects the player's counters, for a change that their client will not ask about by itself.</summary>
    public void SendBalances(long playerId)
    {
        if (IsOnline(playerId))
        {
            Send(playerId, "UserController_getUserMoney", world.Ledger.MoneyOf(playerId));
        }
    }

    internal void Answer(Connection connection, string name, object? data) => leading.Add((connection, Frame(0, "成功", name, data)));

    /// <summary>Leaves at once: a refusal has no commit to wait for.</summary>
    internal void Refuse(Connection connection, string name, string message) => Deliver(connection, Frame(1, message, name, null));

    internal void Attach(Connection connection, long playerId)
    {
        Detach(connection);
        connection.PlayerId = playerId;
        online.TryAdd(playerId, []);
        online[playerId].Add(connection);
    }

    /// <returns>Who was logged in on the connection.</returns>
    internal long? Detach(Connection connection)
    {
        if (connection.PlayerId is not { } playerId)
        {
            return null;
        }

        connection.PlayerId = null;
        online[playerId].Remove(connection);
        if (online[playerId].Count == 0)
        {
            online.Remove(playerId);
        }

        return playerId;
    }

    internal void Flush()
    {
        (Connection, string)[] frames = [.. leading, .. trailing];
        Discard();
        foreach (var (to, frame) in frames)
        {
            Deliver(to, frame);
        }
    }

    internal void Discard()
    {
        leading.Clear();
        trailing.Clear();
    }

    private void Queue(List<(Connection, string)> queue, long playerId, string name, object data)
    {
        if (!online.TryGetValue(playerId, out var connections))
        {
            return;
        }

        var frame = Frame(0, "成功", name, data);
        queue.AddRange(connections.Select(connection => (connection, frame)));
    }

    // The client drops a frame without data, so there is always at least an empty object. The time carries the zone, since
    // clients count the game's days by it.
    private string Frame(int code, string message, string ext, object? data) => WireJson.Write(new
    {
        code,
        message,
        time = world.Calendar.Time.ToString("yyyy-MM-dd'T'HH:mm:sszzz", CultureInfo.InvariantCulture),
        ext,
        data = data ?? new object(),
    });

    // One broken line must not cost the other players their frames.
    private void Deliver(Connection to, string frame)
    {
        try
        {
            to.Send(frame);
        }
        catch (Exception error)
        {
            world.Log($"Sending a frame failed: {error}");
        }
    }
}

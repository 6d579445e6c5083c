using System.Globalization;

namespace Manor.Server.Core;

/// <summary>Who is online, and the frames that wait for the commit. A push to a player who is offline is dropped.</summary>
internal sealed class Pushes(World world, Outbox outbox)
{
    private readonly Dictionary<long, List<Connection>> online = [];
    private readonly List<(Connection To, OutgoingFrame Frame)> leading = [];
    private readonly List<(Connection To, OutgoingFrame Frame)> trailing = [];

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

    /// <summary>A refusal has no commit of its own, so it leaves as soon as the frames before it have.</summary>
    internal void Refuse(Connection connection, string name, string message) => outbox.Add(connection, Frame(1, message, name, null));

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

    /// <summary>Hands the frames of a commit to the outbox, which sends them once the commit is on the disk.</summary>
    internal void Flush()
    {
        foreach (var (to, frame) in leading.Concat(trailing))
        {
            outbox.Add(to, frame);
        }

        Discard();
    }

    internal void Discard()
    {
        leading.Clear();
        trailing.Clear();
    }

    private void Queue(List<(Connection, OutgoingFrame)> queue, long playerId, string name, object data)
    {
        if (!online.TryGetValue(playerId, out var connections))
        {
            return;
        }

        var frame = Frame(0, "成功", name, data);
        queue.AddRange(connections.Select(connection => (connection, frame)));
    }

    // The time carries the zone, since clients count the game's days by it.
    private OutgoingFrame Frame(int code, string message, string ext, object? data) =>
        new(code, message, world.Calendar.Time.ToString("yyyy-MM-dd'T'HH:mm:sszzz", CultureInfo.InvariantCulture), ext, data);
}

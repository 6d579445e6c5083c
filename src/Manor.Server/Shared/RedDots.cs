using Manor.Protocol.Account;
using Manor.Server.Core;

namespace Manor.Server.Shared;

/// <summary>The "p_redpoint" push, gathered from every area.</summary>
internal sealed class RedDots(World world)
{
    private readonly SortedSet<long> refreshed = [];

    /// <summary>Sends the player's dots as they stand at the end of this transaction, once however often it is asked.</summary>
    public void Refresh(long playerId)
    {
        if (world.Pushes.IsOnline(playerId))
        {
            refreshed.Add(playerId);
        }
    }

    internal void PushRefreshed()
    {
        if (refreshed.Count == 0)
        {
            return;
        }

        foreach (var player in refreshed.Select(id => world.Players[id]).ToList())
        {
            var dots = new RedPiontData { guild_id = (int)player.GuildId, no_adv = player.IsAdFree ? 1 : 0 };
            foreach (var area in world.Areas)
            {
                area.MarkDots(player, dots);
            }

            world.Pushes.Send(player.Id, "p_redpoint", dots);
        }

        Discard();
    }

    internal void Discard() => refreshed.Clear();
}

/*
 * Hands one transfer's fields to the TransferRow methods that show the amount and the other
 * player.
 */
using Manor.Protocol.Guilds;

namespace Manor.Client.Screens.Social.Guilds.Logs;

/// <summary>One transfer in a guild log.</summary>
public sealed class Cellbsjl : TransferRow
{
    public void Addinfo(BszsjlData transfer)
    {
        ShowTransfer(transfer.type, transfer.gem_num, transfer.created_at);
        ShowOtherPlayer(transfer.nickname, transfer.uuid, transfer.avatar);
    }
}

/*
 * Fills one row of the gift history by passing the transfer and then the other player to inherited
 * methods.
 */
using Manor.Client.UI.Lists;
using Manor.Protocol.Gifts;

namespace Manor.Client.Screens.Social.Gifts;

/// <summary>One gift, sent or received.</summary>
public sealed class CellMailJilu : TransferRow, Sv_BaseCell<MailJiluData>
{
    public void Addinfo(MailJiluData data, int index)
    {
        ShowTransfer(data.type, data.gem_num, data.created_at);
        ShowOtherPlayer(data.nickname, data.uuid, data.avatar);
    }
}

namespace Manor.Client.Routing;

// Requests that will have no answer: those that left on a connection that was lost, and those that waited for a moment that
// passed before they could go. What their screens showed ahead of the server is taken back as for a refusal.
public sealed partial class WsCallBackDate
{
    /// <summary>What the player hears once the game is logged in again after a line lost some request unanswered.</summary>
    public const string MayNotHaveGoneThrough = "网络中断，上一步操作可能没有完成";

    /// <summary>The connection was lost before these were answered, oldest first. The answers will not come.</summary>
    internal void HearLost(List<OutgoingRequest> lost)
    {
        foreach (var request in lost)
        {
            TakeBack(request);
        }
    }

    /// <summary>
    /// These waited for the connection until what they were made for had passed, and were dropped unsent. The player hears
    /// why, once for each reason, and the balances come again, since the screens spent ahead of the server.
    /// </summary>
    internal void HearPassed(List<OutgoingRequest> dropped)
    {
        foreach (var request in dropped)
        {
            TakeBack(request);
        }

        foreach (var reason in dropped.Select(request => request.BelongsTo!.WhenPassed).Distinct())
        {
            TipsHelper.Toast(reason);
        }

        WSMgr.Required.AskBalancesAgain();
    }

    /// <summary>
    /// Logged in again after the line lost these unanswered. The server may have carried them out or not, and they cannot go
    /// again, so the game asks afresh for what they could have changed: the balances, and what the open screens show. The
    /// player is told that the last action may not have gone through, unless all that was lost was one of those questions,
    /// which now go again.
    /// </summary>
    internal void CatchUp(List<OutgoingRequest> lost)
    {
        List<string> questions = [];
        foreach (var panel in UIManager.Required.ShownPanels)
        {
            questions.AddRange(panel.AskedAgain.Except(questions));
        }

        WSMgr.Required.GetgetUserMoney();
        questions.ForEach(WSMgr.Required.SendMsg);
        if (lost.Exists(request => request.Ext != OutgoingRequest.BalancesExt && !questions.Contains(request.Text)))
        {
            TipsHelper.Toast(MayNotHaveGoneThrough);
        }
    }

    private static void TakeBack(OutgoingRequest request)
    {
        var missing = new WebSocket_Date { code = Refused, ext = request.Ext, data = "" };
        HearGuildRefusal(missing);
        HearMailRefusal(missing);
        TakeBackPayment(request.Ext, request.BelongsTo);
    }
}

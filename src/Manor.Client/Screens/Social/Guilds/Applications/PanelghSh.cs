/*
 * Asks for the guild's applications when shown, lists them, and sends the officer's verdict on
 * each. SendVerdict queues a verdict before it sends the request, and OnVerdictAccepted or
 * OnVerdictRefused takes the oldest one off. One of the two has to run for each answer, or later
 * answers are matched to the wrong application.
 */
using Manor.Client.UI.Lists;
using Manor.Protocol.Guilds;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Applications;

/// <summary>The applications that wait for an officer's verdict.</summary>
public sealed class PanelghSh : UIBase
{
    private const int MostRows = 100;

    private readonly RowList<CellghSh> listCell;

    // An answer does not say which application it is about, but answers come in the order of their requests.
    private readonly Queue<(ghshdata Application, bool Agreed)> unanswered = [];

    public PanelghSh() => Layout(Dialog("入会审核", ListOf(out listCell, "暂时没有新的申请").Height(860)));

    public void Addinfo(List<ghshdata> applications)
    {
        Log.Error($"数量:{applications.Count}");
        unanswered.Clear();
        listCell.Show(applications.OfType<ghshdata>().Take(MostRows), (cell, application) => cell.Addinfo(application));
    }

    public void SendVerdict(ghshdata application, bool agreed)
    {
        // While a verdict is unanswered, another tap on the same application sends nothing,
        // whichever button it is.
        if (unanswered.All(verdict => verdict.Application != application))
        {
            unanswered.Enqueue((application, agreed));
            WSMgr.Send("Guild", "applyPass", new { application.id, is_agree = agreed ? 1 : 0 });
        }
    }

    public void OnVerdictAccepted()
    {
        if (unanswered.TryDequeue(out var verdict))
        {
            TipsHelper.Toast(verdict.Agreed ? "已同意加入公会" : "已拒绝加入公会");
            // If A was agreed to and then B refused, the first answer hides A's row and the second
            // B's.
            listCell.FirstOrDefault(cell => cell.Add == verdict.Application)?.HideMe();
        }
    }

    /// <summary>
    /// The row stays in the list, and with its verdict off the queue the officer can decide again.
    /// </summary>
    public void OnVerdictRefused() => unanswered.TryDequeue(out _);

    protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);

    protected override void OnShown()
    {
        listCell.Clear();
        Membership.Ask("applyList");
    }
}

/*
 * Shows one applicant with a refuse and an agree button, and passes the officer's choice to the
 * PanelghSh above the row. Addinfo fills the row and keeps the record, and a tap hands that record
 * back; the row itself sends nothing to the server.
 */
using Manor.Engine.Layout;
using Manor.Protocol.Guilds;
using static Manor.Client.Screens.Social.Guilds.GuildKit;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Applications;

/// <summary>One application.</summary>
public sealed class CellghSh : UIBase
{
    private readonly Image Head;
    private readonly Label nameTx;
    private readonly Label timeTx;

    public CellghSh() => Layout(
        Card(HeadImage(out Head),
            Column(Nickname(out nameTx), Note().Bold(false).As(out timeTx)).Gap(4).Packed(Align.Center).Grow(),
            SmallButton("btn_2", "拒绝", Tone.Red, 140),
            SmallButton("btn_1", "同意", Tone.Green, 140)));

    /// <summary>
    /// The panel compares this with the application it has queued to find the row to hide.
    /// </summary>
    public ghshdata Add { get; private set; } = new();

    public void Addinfo(ghshdata application)
    {
        Add = application;
        (nameTx.Text, timeTx.Text) = (application.nickname, NumHelper.GetInstance.GetforUnixTime_nyr_sfm(application.join_at));
        IconHelper.GetInstance.SetHeadImage(application.avatar, Head);
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_1", () => Decide(agreed: true));
        OnBtnClick("btn_2", () => Decide(agreed: false));
    }

    /// <summary>
    /// The panel is looked up at the tap; with none above the row, nothing happens.
    /// </summary>
    private void Decide(bool agreed) => Node.GetInParents<PanelghSh>()?.SendVerdict(Add, agreed);
}

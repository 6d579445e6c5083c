/*
 * Builds the log window, with three views in one box under a shared heading. ShowView in the other
 * part writes the heading and leaves one view active.
 */
using Manor.Client.UI.Lists;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Logs;

public sealed partial class Panelsyck
{
    private readonly Label heading, ghcyNum;
    /// <summary>
    /// brsy and wdbs are the lists themselves; mysy is a column that also holds the tabs and the
    /// member count.
    /// </summary>
    private readonly Node brsy, wdbs, mysy;
    private readonly RowList<Cellbsjl> Content_brsz, Content_wdbs;
    private readonly RowList<Cellwdsy> Content_wdsy;

    public Panelsyck() => Layout(
        Dialog(Ribbon("").As(out heading), Theme.DialogWidth, "btn_ESC",
            Box(ListOf(out Content_brsz, "今天公会还没有转赠记录").As(out brsy),
                ListOf(out Content_wdbs, "还没有转赠记录").As(out wdbs),
                Column(
                    Row(Tabs(("Tog1", "今日"), ("Tog2", "累计")).Width(520), Spacer(), Picture("Icons/friends", 56), Text().As(out ghcyNum))
                        .Pad(0, 0, 24, 0),
                    ListOf(out Content_wdsy, "暂无成员").Grow())
                    .Gap(0).As(out mysy))
                .Height(1400)));
}

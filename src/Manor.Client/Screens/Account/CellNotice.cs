/*
 * Draws one announcement as two cards, a closed one with title and date and an open one with title
 * and text, of which one is active at a time. Addinfo fills both cards up front, so a tap only has
 * to swap which of them is active.
 */
using Manor.Protocol.Account;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Account;

/// <summary>One announcement: its title and date, opening to its text.</summary>
public sealed class CellNotice : UIBase
{
    private readonly Node cell1, cell2;
    private readonly Label text_tag1, text_time, text_tag2, text_tips;

    public CellNotice() => Layout(Column(
        Card(Text("", Theme.Large).Left().Grow().As(out text_tag1),
                Text("", Theme.Small, Theme.SoftInk).As(out text_time),
                Picture("Kit/arrow", 48).Set<Image>(arrow => arrow.Node.Rotation = 180))
            .Pad(36, 16, 28, 24).Height(136).Tappable("btn_1").As(out cell1),
        Column(Row(Text("", Theme.Large, Theme.Red).Left().Grow().As(out text_tag2), Picture("Kit/arrow", 48)).Height(72),
            Paragraph().As(out text_tips))
            .Gap(8).Pad(36, 28, 28, 44).Skin(Skins.GoldCard).Tappable("btn_2").As(out cell2)));

    public void Addinfo(Notice_Data notice)
    {
        // Filling closes the row, so one that was left open does not carry that state over to its
        // next notice.
        Expand(false);
        text_tag1.Text = text_tag2.Text = notice.notice_title;
        (text_time.Text, text_tips.Text) = (notice.date, notice.notice);
        Log.Error(notice.notice);
    }

    protected override void InitControls()
    {
        base.InitControls();
        OnBtnClick("btn_1", () => Expand(true));
        OnBtnClick("btn_2", () => Expand(false));
    }

    private void Expand(bool isOpen) => (cell1.Active, cell2.Active) = (!isOpen, isOpen);
}

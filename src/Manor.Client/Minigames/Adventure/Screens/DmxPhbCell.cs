/*
 * Lays out one row of the ranking: medal, portrait, name with reward, and stake. Addinfo fills the
 * row from a rank and a bettor's record, and leaves the choice of medal to ChangePM.
 */
using System.Globalization;
using Manor.Protocol.Adventure;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Adventure.Screens;

/// <summary>A bettor in the ranking.</summary>
public sealed class DmxPhbCell : UIBase
{
    private static readonly string[] ListSprite = ["medal-gold", "medal-silver", "medal-bronze", "medal-wood"];

    private readonly Label TextName, TextbsNum, Textyjjl, Textpm;
    private readonly Image Icon_pm, headImage;

    public DmxPhbCell() => Layout(Card(
        Picture(null, 88, 104).As(out Icon_pm).With(Caption("", Theme.Large).Sized(64, 50).At(0, 10).As(out Textpm)),
        HeadImage(out headImage, 100),
        Column(Text("", Theme.Large).Left().PlayerWritten().As(out TextName), Text("", Theme.Small, Theme.Amber).Left().As(out Textyjjl))
            .Gap(2).Grow(),
        Text("", Theme.Large, Theme.Purple).Right().Width(150).As(out TextbsNum),
        Picture("Item/gem", 48)).Gap(12).Height(144));

    /// <param name="index">The rank, from 1.</param>
    public void Addinfo(int index, Dmx_pdDate add)
    {
        ChangePM(index);
        (Textpm.Text, TextName.Text, TextbsNum.Text) = (index.Plain(), add.username, add.daily_play.Amount());
        // Type "1" is captioned as an expected reward and any other type as a ranking reward. The
        // invariant culture keeps the decimal point the same on every device: 12.5 reads 12.50.
        Textyjjl.Text = (add.type == "1" ? "预计奖励:" : "冲榜奖励:") + add.except_income.ToString("F2", CultureInfo.InvariantCulture);
        Log.Error($"{TextbsNum.Text}|{add.daily_play.Plain()}");
        IconHelper.GetInstance.SetHeadImage(add.avatar, headImage);
    }

    /// <summary>
    /// Ranks 1 to 3 take entries 0 to 2, so rank 3 gets bronze. Any other rank, 4 or 0 alike, takes
    /// the last entry, so a new medal must go in before the wooden one.
    /// </summary>
    public void ChangePM(int rank) => Icon_pm.Sprite = Art("Adventure/" + (rank is >= 1 and <= 3 ? ListSprite[rank - 1] : ListSprite[^1]));
}

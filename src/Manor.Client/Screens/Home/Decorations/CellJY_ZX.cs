/*
 * Draws one decoration record as a card with two buttons. PanelJY_ZX clears ItemMgr's
 * SelcetCellJY_ZX and then calls Addinfo for each row, and a row whose record is in use stores
 * itself there. Through that shared reference, putting another decoration in use redraws both rows
 * at once, before the server has answered.
 */
using Manor.Engine.Layout;
using Manor.Protocol.Farm;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Decorations;

/// <summary>One decoration: put it in use, or spend a fragment on it.</summary>
public sealed class CellJY_ZX : UIBase
{
    private readonly Label text_name, text_num, text_tips, text_day;
    private readonly ItemSlot Itemicon;
    private readonly Node Timer;
    private readonly Button useButton, fragmentButton;
    private readonly Image card;
    private JYZZX_Data? AddData;

    public CellJY_ZX() => Layout(
        Card(Slot(out Itemicon, 160),
                Column(Row(Text("", Theme.Large).Left().Grow().As(out text_name),
                            Badge("", Theme.Blue).Width(170).As(out Timer).As(out text_day)),
                        Paragraph("", Theme.Small, Theme.SoftInk).Height(84).As(out text_tips),
                        Text("", Theme.Small, Theme.Amber).Left().As(out text_num))
                    .Gap(0).Packed(Align.Center).Grow(),
                Column(SmallButton("btn_sy", "使用", width: 190).As(out useButton),
                        SmallButton("btn_xs", "用碎片", width: 190).As(out fragmentButton))
                    .Gap(6).Packed(Align.Center).Width(190))
            .Height(230).As(out card));

    public void Addinfo(JYZZX_Data record)
    {
        AddData = record;
        var item = ItemMgr.GetInstance.GetItemInfo(record.item_id);
        (text_name.Text, text_tips.Text) = (item?.item_name ?? "未知装饰", item?.item_tips ?? "");
        text_num.Text = "拥有碎片:" + record.frag_num.Plain();
        Itemicon.Show(record.item_id);

        // With 3 days left the badge reads 时效3日; at 0 or less it is hidden.
        var days = NumHelper.GetInstance.GetDayForUnixTime(record.expiry_time);
        (Timer.Active, text_day.Text) = (days > 0, $"时效{days}日");

        // is_use is tested first, so a decoration that is both owned and in use reads 使用中, not 使用.
        var (caption, tone) = record.is_use ? ("使用中", Tone.Amber) : record.have ? ("使用", Tone.Green) : ("未拥有", Tone.Grey);
        useButton.Restyle(caption, tone);
        fragmentButton.Restyle("用碎片", record.frag_num > 0 ? Tone.Blue : Tone.Grey);
        card.Sprite = Art(record.is_use ? Skins.GoldCard : Skins.Card);
        if (record.is_use)
        {
            ItemMgr.GetInstance.SelcetCellJY_ZX = this;
        }
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_sy", PutInUse);
        OnBtnClick("btn_xs", UseFragment);
    }

    /// <summary>
    /// Does nothing before Addinfo has set a record, or when the decoration is already in use.
    /// </summary>
    private void PutInUse()
    {
        if (AddData is { have: false })
        {
            TipsHelper.Toast("道具数量不足!!");
        }
        else if (AddData is { is_use: false })
        {
            // The old row must go first: SetInUse(true) makes this row the selected one, so in the
            // other order this call would switch off the row just tapped. It is null when no row
            // is in use.
            ItemMgr.GetInstance.SelcetCellJY_ZX?.SetInUse(false);
            SetInUse(true);
            // PanelJY_ZX writes building_type into the record before it calls Addinfo, so the
            // request names the right building.
            WSMgr.Send("BuildingController", "setQuality", new { AddData.building_type, AddData.item_id });
        }
    }

    /// <summary>
    /// Changes the record itself and redraws from it, so AddData must be set; a row reached through
    /// SelcetCellJY_ZX has been through Addinfo.
    /// </summary>
    private void SetInUse(bool isInUse)
    {
        AddData!.is_use = isInUse;
        Addinfo(AddData);
    }

    private void UseFragment()
    {
        if (AddData is { frag_num: > 0 })
        {
            WSMgr.Required.UseItem(AddData.item_id, 1);
        }
    }
}

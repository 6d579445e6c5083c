using Manor.Client.UI.Popups;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Tour.Legs;

/// <summary>Every piece of the kit on one sheet, and the two shared pop-ups.</summary>
public sealed class KitLeg : Leg
{
    public override bool IsPlay => false;

    protected override void Walk(Walker tour)
    {
        var game = tour.World.Play("landowner");
        var sheet = new KitSheet();
        UIManager.Required.SetReferenceResolution(sheet.Node, E_UI.Mid);
        game.Wait(0.5f);
        TipsHelper.Toast("使用成功");
        tour.Stop<KitSheet>(game, settle: 0.3f).Node.Destroy();

        var samples = ItemMgr.GetInstance.GetListItemInfo.Where((_, i) => i % 21 == 0);
        PanelItemTips.Show([.. samples.Select(item => new Item_info { item_id = item.item_id, item_num = 12345 })]);
        tour.Stop<PanelItemTips>(game);
        game.Tap("btn_1").Open<PanelTipsBox>(box =>
            box.AddInfo("1. 每天喂养牛、羊和鸡，可以收获牛奶、羊毛和鸡蛋。\n\r2. 升级建筑能<color=#CF3F2B>提高产量</color>，VIP 玩家收益更高。"));
        tour.Stop<PanelTipsBox>(game);
        game.Tap("btn_ESC1").Until(() => !game.Shows<PanelTipsBox>());
    }

    private sealed class KitSheet : UIBase
    {
        public KitSheet()
        {
            Layout(Dialog("组件一览",
                Row(HeadImage(out _), CurrencyPill("Item/gold", out var gold), NamePlate("家园"),
                    Badge("会长", Theme.Red), CheckBox("tick", isOn: true)),
                Column(Tabs(("all", "全部"), ("food", "食材"), ("build", "建筑"), ("tools", "道具")),
                        Scroll(Grid(4, 186).As(out Node slots)).Height(430))
                    .Gap(0),
                Card(Picture("Icons/task", 80), Text("喂养三次").Left().Grow(), SmallButton("claim", "领取", Tone.Amber)),
                Row(Text("活跃度"), ProgressBar(out var bar, Caption("45/100", Theme.Small)).Grow()),
                Row(DragBar("volume", out var volume).Grow(), Stepper("less", Readout(out _, "3"), "more", 140).Width(350)),
                Row(Field("name", "请输入名字").Grow(), Chip("cheap", "低价", isOn: true).Width(150), Chip("dear", "高价").Width(150)),
                CenteredRow(TextButton("compose", "合成", Tone.Blue), TextButton("sell", "出售", Tone.Amber), TextButton("use", "使用"))));

            (gold.Text, bar.Value, volume.Value) = (123456f.Amount(), 0.45f, 0.6f);
            foreach (var id in (string[])["1003", "1004", "1005", "1213", "1242", "1331", "1002", "1501"])
            {
                slots.With(Slot(out var slot, 186));
                slot.Show(id, 36);
            }
        }
    }
}

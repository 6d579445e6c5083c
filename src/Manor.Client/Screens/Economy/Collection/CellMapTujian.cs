/*
 * Fills the card of one scene and handles its button. AddMapzxData joins the scene's state with
 * its entry in the item table, has Seticon draw the picture and GetBagHaveNum count the stock, and
 * keeps the item and isCanUse. OnButtonClick relies on those two, so until the card is filled a
 * tap only shows a notice.
 */
using Manor.Client.World.Home;
using Manor.Protocol.Goods;

namespace Manor.Client.Screens.Economy.Collection;

/// <summary>A home scene, which its owner can put behind the farm.</summary>
public sealed partial class CellMapTujian : UIBase
{
    private Item_info AddData = new();
    private bool isCanUse;

    public void AddMapzxData(MapzxData scene)
    {
        Seticon(scene.id);
        // An id that the item table lacks gives an empty item instead of null, which the lines
        // below could not read.
        AddData = ItemMgr.GetInstance.GetItemInfo(scene.id) ?? new Item_info();
        (TextName.Text, TextTips.Text) = (AddData.item_name, AddData.item_tips);
        TexNum.Text = $"拥有{AddData.item_name}:{GetBagHaveNum(scene.id).Plain()}";
        time.Active = AddData.item_type == ItemTypes.Scene;

        // Usable means owned but not yet in use. The button caption tells three cases apart:
        // usable, in use and locked.
        isCanUse = scene.have && !scene.is_use;
        JieSuo.Active = !scene.have;
        (TextsxTips.Text, TextsxTips.Color) = scene.have ? ("(已生效)", Theme.Green) : ("(未使用)", Theme.SoftInk);
        var (caption, tone) = isCanUse ? ("使用", Tone.Green) : scene.have ? ("使用中", Tone.Blue) : ("未解锁", Tone.Grey);
        btn1.Restyle(caption, tone);
        // The lasting scene shows no day count from its expiry: it reads as permanent while in use
        // and as 0 days otherwise.
        Texttimer.Text = scene.id != GoodsTerms.LastingScene ? $"时效:{NumHelper.GetInstance.GetDayForUnixTime(scene.expiry_time).Plain()}日"
            : scene.is_use ? "时效:永久" : "时效:0日";
    }

    /// <summary>A scene shows the top of its landscape; anything else, such as a map piece, its icon.</summary>
    public void Seticon(string id)
    {
        var landscape = Landscapes.GetValueOrDefault(id ?? "");
        // A landscape keeps the canvas proportions at the window's width: on a canvas twice as
        // high as wide, 216 becomes 432. It is pinned to the top, so the clip mask cuts off its
        // lower part.
        itemicon.Node.Height(landscape is null ? ViewSide : ViewSide * Canvas.Height / Canvas.Width).Pin(Anchor.Top);
        if (landscape is null)
        {
            IconHelper.GetInstance.SetItemIcon_ForItemID(id ?? "", itemicon);
        }
        else
        {
            itemicon.Sprite = Ui.Art("Home/Backgrounds/" + landscape);
        }
    }

    public float GetBagHaveNum(string id) => ItemMgr.GetInstance.GetBagDate.CountOf(id);

    protected override void OnButtonClick(string name)
    {
        if (isCanUse)
        {
            // The scene is passed on by name, not by id; without a HomeMgr instance the tap does
            // nothing.
            HomeMgr.GetInstance?.ChangeBulid(AddData.item_name);
        }
        else
        {
            TipsHelper.Toast("没有该物品或未使用物品!!");
        }
    }
}

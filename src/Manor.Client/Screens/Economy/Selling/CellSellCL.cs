using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Selling;

/// <summary>One product on the stall.</summary>
public sealed class CellSellCL : UIBase
{
    private readonly Image select, icon;
    private readonly Label title, numtext, price;

    private PanelSellCL? panel;
    private Item_info add = new();
    private int AddIndex;

    public CellSellCL() => Layout(Box(Box().Skin(Skins.GoldCard).As(out select),
            Column(Text("", Theme.Large).As(out title),
                Picture(null, 140).As(out icon),
                CenteredRow(Text("拥有", Theme.Small, Theme.SoftInk), Text().As(out numtext)).Gap(8),
                CenteredRow(Picture("Item/gold", 40), Text("", Theme.Small, Theme.Amber).As(out price)).Gap(6))
                    .Gap(2).Inset(12, 18, 12, 20),
            Box().Tappable("btn_s"))
        .Skin(Skins.Card));

    public void Addinfo(Item_info product, PanelSellCL owner, int position)
    {
        (add, panel, AddIndex) = (product, owner, position);
        (title.Text, numtext.Text) = (product.item_name, product.item_num.Amount());
        IconHelper.GetInstance.SetItemIcon_ForItemID(product.item_id, icon);
        ShowPrice();
    }

    /// <summary>The price of one unit, with the home's bonus.</summary>
    public void ShowPrice() => price.Text = SaleDialog.PriceOf(add, 1).Amount() + "/个";

    public void ChangeisOn(int state) => select.Enabled = state == 1;

    protected override void OnButtonClick(string name) => panel?.ChangeSelect(add.item_id, AddIndex);
}

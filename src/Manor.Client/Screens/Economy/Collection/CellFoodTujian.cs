/*
 * Shows a recipe as a card and lets the player cook it. Addinfo parses the materials, compares
 * them with the list in ItemMgr's GetListDish, fills the material cells and stores the verdict in
 * isDone. The button reads only that verdict, and sends dishCompose or shows a notice, so a change
 * in stock counts only after the next Addinfo.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Collection;

/// <summary>A recipe, with what it needs and what the dish sells for.</summary>
public sealed class CellFoodTujian : UIBase
{
    /// <summary>
    /// Filled by the initializer, because the constructor builds the card from the nodes of these
    /// cells.
    /// </summary>
    private readonly List<CellFoodHc> ListCellFoodHc = [new(), new(), new()];
    private readonly ItemSlot itemicon;
    private readonly Label TextName, TexHbNun;
    private readonly Button cook;

    private dishCompose_info AddData = new();
    private bool isDone;

    public CellFoodTujian() => Layout(Card(
        Column(Slot(out itemicon, 180),
            CenteredRow(Picture("Item/cash", 48), Text("", Theme.Body, Theme.Red).As(out TexHbNun)).Gap(4)).Gap(8).Width(180),
        Column(Row(Text("", Theme.Large).Left().Grow().As(out TextName), SmallButton("btn_1", "烹饪").As(out cook)),
            Row([.. ListCellFoodHc.Select(slot => slot.Node)]).Gap(4)).Gap(4).Grow()));

    public void Addinfo(dishCompose_info recipe)
    {
        AddData = recipe;
        var dish = ItemMgr.GetInstance.GetItemInfo(recipe.item_id);
        (TextName.Text, TexHbNun.Text) = (dish?.item_name, dish?.msell_price.Plain());
        itemicon.Show(recipe.item_id);

        var owned = ItemMgr.GetInstance.GetListDish;
        // Each text is an id and a count joined by an underscore: 12_3 means 3 of item 12. A text
        // without an underscore is dropped.
        var materials = recipe.dish_hc.Select(text => text.Split('_')).Where(parts => parts.Length >= 2)
            .Select(parts => new Item_info { item_id = parts[0], item_num = NumHelper.GetInstance.GetString_t_Int(parts[1]) }).ToList();
        foreach (var (index, slot) in ListCellFoodHc.Index())
        {
            // Cells past the last material get null and hide themselves. A fourth material would
            // have no cell, but would still count for isDone.
            var material = materials.ElementAtOrDefault(index);
            slot.Addinfo(material, material is null ? 0 : owned.CountOf(material.item_id));
        }

        isDone = materials.TrueForAll(material => owned.CountOf(material.item_id) >= material.item_num);
        cook.Restyle("烹饪", isDone ? Tone.Green : Tone.Grey);
    }

    public void GetdishCompose(string id) => WSMgr.Send("Game", "dishCompose", new { item_id = id });

    protected override void OnButtonClick(string name)
    {
        if (isDone)
        {
            Log.Error("可以合成");
            GetdishCompose(AddData.item_id);
        }
        else
        {
            TipsHelper.Toast("合成所需要的材料不足!!");
        }
    }
}

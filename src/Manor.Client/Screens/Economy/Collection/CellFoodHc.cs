/*
 * Draws one material of a recipe and marks a shortage. CellFoodTujian keeps three of these cells
 * and calls Addinfo on each for every recipe it shows.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Collection;

/// <summary>One material of a recipe.</summary>
public sealed class CellFoodHc : UIBase
{
    private readonly ItemSlot Itemicon;
    private readonly Label TextName;

    public CellFoodHc() => Layout(Column(Slot(out Itemicon, 116), Text("", Theme.Small, Theme.SoftInk).As(out TextName)).Gap(2).Width(184));

    /// <param name="material">Its count is what the recipe needs.</param>
    public void Addinfo(Item_info? material, float have)
    {
        // Set on each call, so a cell hidden by a null material comes back with the next real one.
        Node.Active = material is not null;
        if (material is null)
        {
            return;
        }

        var need = material.item_num.Plain();
        Itemicon.Show(material.item_id);
        Itemicon.Count.Node.Outlined(have >= material.item_num ? Theme.Ink : Color.White);
        // With enough in stock the slot shows the owned count, otherwise the needed count in red:
        // for a need of 3, owning 5 shows 5 and owning 2 shows a red 3.
        Itemicon.Count.Text = have >= material.item_num ? have.Plain() : TipsHelper.GetColorString(need, E_color.红色);
        TextName.Text = $"{ItemMgr.GetInstance.GetItemInfo(material.item_id)?.item_name}x{need}";
    }
}

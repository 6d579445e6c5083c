using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Mail;

/// <summary>One attachment of a mail.</summary>
public sealed class CellMailCell : UIBase
{
    private readonly ItemSlot slot;

    private CellMailCell(float size) => Layout(Slot(out slot, size));

    /// <summary>A row of as many cells as a mail can show.</summary>
    public static Node Strip(out CellMailCell[] cells, int count, float size)
    {
        cells = [.. Enumerable.Range(0, count).Select(_ => new CellMailCell(size))];
        return Row([.. cells.Select(cell => cell.Node)]).Gap(8).Height(size);
    }

    /// <summary>Fills a cell for each attachment, and hides the rest.</summary>
    public static void Fill(CellMailCell[] cells, IEnumerable<Item_info?>? attachments)
    {
        List<Item_info> items = [.. attachments?.OfType<Item_info>() ?? []];
        foreach (var (index, cell) in cells.Index())
        {
            cell.Node.Active = index < items.Count;
            if (cell.Node.Active)
            {
                cell.Addinfo(items[index]);
            }
        }
    }

    public void Addinfo(Item_info item)
    {
        slot.Show(item.item_id);
        slot.Count.Text = "x" + item.item_num.Plain();
    }
}

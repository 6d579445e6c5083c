namespace Manor.Client.UI.Kit;

/// <summary>The parts of a <see cref="Ui.Slot"/>.</summary>
public sealed class ItemSlot(Image frame, Image icon, Label count) : Component
{
    public Image Frame { get; } = frame;
    public Image Icon { get; } = icon;
    public Label Count { get; } = count;

    /// <summary>Shows the item, with the amount if one is given. An id that the table lacks gives an empty frame.</summary>
    public void Show(string itemId, float? amount = null)
    {
        Icon.Sprite = null;
        IconHelper.GetInstance.SetItemIcon_ForItemID(itemId, Icon);
        ItemMgr.GetInstance.ChangePZicon(ItemMgr.GetInstance.GetItemInfo(itemId)?.item_pz ?? 1, Frame);
        Count.Text = amount?.Amount();
    }
}

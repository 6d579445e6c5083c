namespace Manor.Client.Screens.Economy.Market;

/// <summary>The market's tabs: all goods, or one type of the item table.</summary>
public enum E_ITEM_TYPE
{
    NULL = 0,
    全部 = 1,
    食物 = 3,
    建筑 = 4,
    地图 = 9,
}

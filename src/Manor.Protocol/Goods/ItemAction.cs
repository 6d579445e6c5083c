namespace Manor.Protocol.Goods;

/// <summary>The values of an item's <c>UseResults</c>.</summary>
public enum ItemAction
{
    None = 0,
    Synthesise = 1,
    Use = 2,
    Sell = 3,
}

namespace Manor.Protocol.Goods;

/// <summary>The values of <c>item_type</c> that have rules of their own.</summary>
public static class ItemTypes
{
    public const int Product = 2;
    public const int MapPiece = 9;
    public const int Scene = 11;
}

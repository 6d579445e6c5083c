namespace Manor.Client.Framework.Storage;

/// <summary>A vector with nothing but public fields, so that every store can take it.</summary>
public record struct SerializedVector2(float x, float y)
{
    public float x = x, y = y;

    public static implicit operator Vector2(SerializedVector2 v) => new(v.x, v.y);

    public static implicit operator SerializedVector2(Vector2 v) => new(v.X, v.Y);

    public static explicit operator Cell(SerializedVector2 v) => new((int)v.x, (int)v.y);

    public static implicit operator SerializedVector2(Cell cell) => new(cell.X, cell.Y);

    public override readonly int GetHashCode() => x.GetHashCode() ^ (y.GetHashCode() << 2);

    public override readonly string ToString() => $"({x},{y})";
}

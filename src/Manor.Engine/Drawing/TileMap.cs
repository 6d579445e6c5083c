namespace Manor.Engine.Drawing;

/// <summary>Pictures on a grid of one unit. Cell (0, 0) has its lower left corner on the object's origin.</summary>
public sealed class TileMap : Visual
{
    private readonly Dictionary<Cell, Sprite> tiles = [];

    /// <summary>The smallest block of cells that holds every tile.</summary>
    public Rect CellBounds => tiles.Count == 0 ? default : tiles.Keys.Select(AreaOf).Aggregate((bounds, area) => bounds.Union(area));

    /// <summary>Nothing for an empty cell.</summary>
    public Sprite? this[int x, int y]
    {
        get => tiles.GetValueOrDefault(new Cell(x, y));
        set
        {
            tiles.Remove(new Cell(x, y));
            if (value is not null)
            {
                tiles.Add(new Cell(x, y), value);
            }

            InvalidatePicture();
        }
    }

    protected internal override void Draw(DrawList list)
    {
        foreach (var (cell, sprite) in tiles)
        {
            list.Draw(sprite, AreaOf(cell), Color);
        }
    }

    private static Rect AreaOf(Cell cell) => new(cell.X, cell.Y, 1, 1);
}

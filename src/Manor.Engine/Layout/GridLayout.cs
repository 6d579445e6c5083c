namespace Manor.Engine.Layout;

/// <summary>Children in equal cells, left to right and then downwards. A child with a size of its own is centred in its cell.</summary>
public sealed class GridLayout(int columns, float cellHeight) : LayoutGroup
{
    /// <summary>Centres a last row that is not full.</summary>
    public bool CentersLastRow { get; set; }

    protected override Vector2 MeasureItems(float width)
    {
        var rows = (Items.Count + columns - 1) / columns;
        return new Vector2(width, Math.Max(0, rows * (cellHeight + Gap) - Gap));
    }

    protected override void ArrangeItems(Rect area)
    {
        var cell = new Vector2((area.Width - Gap * (columns - 1)) / columns, cellHeight);
        var pitch = cell + new Vector2(Gap);
        for (var i = 0; i < Items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var unused = CentersLastRow ? Math.Max(0, (row + 1) * columns - Items.Count) : 0;
            var center = new Vector2(area.Min.X + cell.X / 2 + pitch.X * (column + unused / 2f), area.Max.Y - cell.Y / 2 - pitch.Y * row);
            Items[i].Place(Rect.Around(center, new Vector2(Items[i].Wish.Width ?? cell.X, Items[i].Wish.Height ?? cell.Y)));
        }
    }
}

using Manor.Client.UI.Lists;

namespace Manor.Client.UI.Kit;

public static partial class Ui
{
    /// <summary>What a list's well takes from its width on each side.</summary>
    public const int ListMargin = 20;

    /// <summary>Scrolls a column or grid inside a well. Give it a height, or let it grow.</summary>
    public static Node Scroll(Node content, string? whenEmpty = null) =>
        Scroller(content.FitHeight().Pad(0, 8), ListMargin, whenEmpty);

    /// <summary>A scrolling column of pooled rows. Each row has a height of its own, or follows its content.</summary>
    public static Node ListOf<TCell>(out RowList<TCell> rows, string whenEmpty) where TCell : Component, new() =>
        Scroll(Column().Gap(12).With(rows = new RowList<TCell>()), whenEmpty);

    /// <summary>A scrolling grid of pooled cells.</summary>
    public static Node GridOf<TCell>(out RowList<TCell> cells, int columns, float cellHeight, string whenEmpty)
        where TCell : Component, new() =>
        Scroll(Grid(columns, cellHeight).With(cells = new RowList<TCell>()), whenEmpty);

    /// <summary>
    /// A scroll view whose rows a <see cref="CustomSV{TData, TCell}"/> places. With the usual gap of 10, a row of one column is
    /// as wide as the list less twice the <see cref="ListMargin"/>.
    /// </summary>
    public static Node RecyclingList(string whenEmpty) => Scroller(Box().Height(0), ListMargin - 5, whenEmpty);

    private static Node Scroller(Node content, float margin, string? whenEmpty)
    {
        content.Named("Content").Pivot = Anchor.TopLeft;
        var view = new ScrollView(content.Pin(Anchor.TopLeft));
        var list = Box(Box(content).Named("Viewport").With(new ClipMask()).Inset(margin, 10, margin, 10),
                Box().With(new ScrollThumb(view, Art(Skins.Badge)) { Color = Theme.FaintInk }).Width(8).Pin(Anchor.Right, -7)
                    .Set<ScrollThumb>(thumb => thumb.Node.Size -= new Vector2(0, 56)))
            .Skin(Skins.Well).With(view);
        return whenEmpty is null ? list : list.With(EmptyNotice(whenEmpty).As(out Node notice)).With(new EmptyListWatcher(content, notice));
    }

    private static Node EmptyNotice(string text) =>
        Column(Picture("Kit/empty", 250, 196), Text(text, Theme.Body, Theme.SoftInk)).Packed(Engine.Layout.Align.Center).Inset(20).Hidden();
}

namespace Manor.Client.UI.Kit;

public static partial class Ui
{
    /// <summary>
    /// A dialog of the full width whose close button is "btn_ESC". It is as high as its content, which stands in a column.
    /// </summary>
    public static Node Dialog(string title, params ReadOnlySpan<Node> content) =>
        Dialog(Ribbon(title), Theme.DialogWidth, "btn_ESC", content);

    /// <inheritdoc cref="Dialog(string, ReadOnlySpan{Node})"/>
    public static Node NarrowDialog(string title, params ReadOnlySpan<Node> content) =>
        Dialog(Ribbon(title), Theme.NarrowDialogWidth, "btn_ESC", content);

    /// <param name="ribbon">A <see cref="Ribbon"/>, perhaps with its label bound.</param>
    /// <param name="closeButton">The name of the round close button; nothing for a dialog without one.</param>
    public static Node Dialog(Node ribbon, float width, string? closeButton, params ReadOnlySpan<Node> content)
    {
        var frame = Column(content).Gap(Theme.WideGap).Pad(56, 96, 56, 74).Skin(Skins.Panel).Solid().Named("Frame").Width(width).FitHeight()
            .With(ribbon.Pin(Anchor.Top, 0, 64));
        return Dimmed(closeButton is null ? frame : frame.With(IconButton(closeButton, "Kit/close").Pin(Anchor.TopRight, 16, 20)));
    }

    /// <summary>Dims the world and keeps taps from it. A panel with this as its root pops in.</summary>
    public static Node Dimmed(params ReadOnlySpan<Node> children) => Box(children).With(new Backdrop { Color = Theme.Dim });

    /// <summary>Lets a tap on the dimmed world around a dialog press a button of that name.</summary>
    public static Node TapOutside(this Node dialog, string name)
    {
        Node[] front = [.. dialog.Children];
        return dialog.With(Box().Tappable(name)).With(front);
    }

    public static Node Ribbon(string title) =>
        Box(Caption(title, Theme.Title).Outlined(Theme.DarkRed).Sized(500, 80).Pin(Anchor.Top, 0, -12)).Skin("Kit/ribbon").Sized(670, 135);

    /// <summary>A screen of the tab bar: a header, and a column that fills the rest. Let one child of it grow.</summary>
    public static Node Page(string title, params ReadOnlySpan<Node> content) =>
        Box(Column(content).Gap(20).Inset(40, 176, 40, Theme.TabBarHeight + 56),
            Box(Caption(title, Theme.Title).Inset(240, 0, 240, 24)).Skin("Kit/header").Height(150).Pin(Anchor.Top))
            .Skin("Kit/page").Solid();

    /// <summary>A list row: its children side by side on a card.</summary>
    public static Node Card(params ReadOnlySpan<Node> children) => Row(children).Pad(24, 16, 24, 24).Skin(Skins.Card);

    /// <summary>A column on the tan inset.</summary>
    public static Node Well(params ReadOnlySpan<Node> children) => Column(children).Pad(24).Skin(Skins.Well);
}

using Manor.Engine.Layout;
using Manor.Engine.Text;

namespace Manor.Client.UI.Kit;

/// <summary>The themed kit that layouts are written in. This file has the boxes, texts and pictures.</summary>
public static partial class Ui
{
    /// <summary>The sprite at "Art/" and the path.</summary>
    public static Sprite? Art(string path) => ResMgr.GetInstance.LoadRes<Sprite>("Art/" + path);

    /// <summary>Children on top of each other. It has no size of its own: in a row or column, give it one or let it grow.</summary>
    public static Node Box(params ReadOnlySpan<Node> children) => new Node().Stretch().With(children);

    public static Node Column(params ReadOnlySpan<Node> children) => Box(children).With(new VerticalStack { Gap = Theme.Gap });

    public static Node Row(params ReadOnlySpan<Node> children) => Box(children).With(new HorizontalStack { Gap = Theme.Gap });

    /// <summary>A row whose children gather in the middle, as a dialog's buttons do.</summary>
    public static Node CenteredRow(params ReadOnlySpan<Node> children) => Row(children).Packed(Align.Center);

    public static Node Grid(int columns, float cellHeight, params ReadOnlySpan<Node> children) =>
        Box(children).With(new GridLayout(columns, cellHeight) { Gap = Theme.Gap });

    /// <summary>Pushes its neighbours apart.</summary>
    public static Node Spacer() => Box().Grow();

    /// <summary>One line on cream, centred in its box.</summary>
    public static Node Text(string text = "", float size = Theme.Body, Color? color = null) =>
        Box().With(new Label(text, new TextStyle(size, color ?? Theme.Ink)));

    /// <summary>One line over art: white, with a brown outline.</summary>
    public static Node Caption(string text = "", float size = Theme.Body, Color? color = null) =>
        Text(text, size, color ?? Color.White).Outlined(Theme.Ink);

    /// <summary>Running text that wraps.</summary>
    public static Node Paragraph(string text = "", float size = Theme.Body, Color? color = null) =>
        Box().With(new Label(text, new TextStyle(size, color ?? Theme.Ink, Bold: false, LineSpacing: 1.45f))
        {
            Wraps = true,
            Align = TextAlign.Left,
        });

    /// <summary>A picture that keeps its shape inside that size. Without a path it is empty, for code to fill.</summary>
    public static Node Picture(string? art, float width, float? height = null) =>
        Box().With(new Image(art is null ? null : Art(art)) { KeepsAspect = true }).Sized(width, height ?? width);

    public static Node Divider() => Picture("Kit/divider", 600, 6);

    /// <summary>A short word on a coloured tag.</summary>
    public static Node Badge(string text, Color color) =>
        CenteredRow(Text(text, Theme.Small, Color.White)).Pad(18, 0, 18, 3).Skin(Skins.Badge).Tinted(color).Height(48);

    /// <summary>A name on a wooden plate.</summary>
    public static Node NamePlate(string text, float width = 140) =>
        Box(Caption(text).Inset(12, 0, 12, 2)).Skin(Skins.Sign).Sized(width, 58);

    /// <summary>An amount on a dark pill, with its icon over the left end.</summary>
    public static Node CurrencyPill(string icon, out Label amount, float width = 270) =>
        Box(Box().Skin(Skins.Pill).Inset(20, 8, 0, 8),
            Text("0", Theme.Body, Color.White).Right().Inset(74, 0, 20, 0).As(out amount),
            Picture(icon, 72).Pin(Anchor.Left))
            .Sized(width, 72);

    /// <summary>A round portrait in a ring. A farmer shows until <paramref name="head"/> gets its picture.</summary>
    public static Node HeadImage(out Image head, float size = 120)
    {
        return Box(Disc(Art("Kit/head-default")), Disc(null).As(out head), Box().Skin("Kit/head-ring")).Sized(size);

        Node Disc(Sprite? sprite) => Box().With(new Image(sprite) { Finish = new Finish(CornerRadius: size) }).Inset(size * 0.04f);
    }

    /// <summary>An item in its quality frame, with the count in the corner.</summary>
    public static Node Slot(out ItemSlot slot, float size = 180) =>
        Box(Picture(null, size * 0.72f).As(out Image icon),
            Caption("", size < 140 ? Theme.Small : Theme.Body).Right().Sized(size * 0.84f, 44)
                .Pin(Anchor.BottomRight, -size * 0.08f, size * 0.04f)
                .As(out Label count))
            .Skin("Kit/slot-empty").As(out Image frame).With(slot = new ItemSlot(frame, icon, count)).Sized(size);
}

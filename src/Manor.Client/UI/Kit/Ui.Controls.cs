using Manor.Client.Audio;
using Manor.Engine.Text;

namespace Manor.Client.UI.Kit;

public static partial class Ui
{
    /// <summary>A toggle of any shape: one of the two looks shows at a time.</summary>
    public static Node Switch(string name, Node offLook, Node onLook, bool isOn = false)
    {
        var toggle = new Toggle(isOn) { OffLook = offLook, OnLook = onLook };
        toggle.Tapped += () => MusicManger.GetInstance?.PlaySound(E_Music.点击);
        return Box(offLook, onLook).Named(name).With(toggle);
    }

    /// <summary>A row of tabs, the first one on. A <see cref="Skins.Well"/> goes directly below, with no gap.</summary>
    public static Node Tabs(params ReadOnlySpan<(string Name, string Caption)> tabs)
    {
        var strip = Row().Gap(8).Pad(24, 0).Height(84).With(new ToggleGroup());
        foreach (var (name, caption) in tabs)
        {
            var off = Box(Text(caption, Theme.Large, Theme.SoftInk).Inset(8, 4, 8, 0)).Skin("Kit/tab-off").Inset(0, 6, 0, 0);
            var on = Box(Caption(caption, Theme.Large).Inset(8, 4, 8, 0)).Skin("Kit/tab-on");
            strip.With(Switch(name, off, on, isOn: strip.Children.Count == 0).Grow());
        }

        return strip;
    }

    /// <summary>One choice of several, as a small button that lights up. Put a <see cref="ToggleGroup"/> on their parent.</summary>
    public static Node Chip(string name, string caption, bool isOn = false) =>
        Switch(name, Box(Text(caption, Theme.Body, Theme.SoftInk).Inset(12, 0, 12, 6)).Skin(Skins.Card),
            Box(Text(caption).Inset(12, 0, 12, 6)).Skin(Skins.GoldCard), isOn).Height(Theme.ControlHeight);

    public static Node CheckBox(string name, bool isOn = false) =>
        Switch(name, Box(), Box().Skin("Kit/check-tick"), isOn).Skin("Kit/check-box").Sized(64);

    /// <summary>
    /// A text field. Bind it with <c>As(out InputField …)</c>. A number field selects all its text when it gains focus, since the
    /// game fills it with a value that what the player types should replace, rather than run on from.
    /// </summary>
    public static Node Field(
        string name, string placeholder, InputKind kind = InputKind.Line, int limit = 100, TextAlign align = TextAlign.Left)
    {
        var isParagraph = kind == InputKind.Paragraph;
        var text = new EditableText(new TextStyle(Theme.Body, Theme.Ink), isParagraph, align);
        var hint = Text(placeholder, Theme.Body, Theme.FaintInk).Bold(false)
            .Set<Label>(label => (label.Align, label.StartsAtTop, label.Wraps) = (align, isParagraph, isParagraph));
        return Box(Box(hint, Box().With(text)).Inset(24, 18, 24, 16))
            .Skin("Kit/input").Named(name).Height(isParagraph ? 240 : Theme.ControlHeight)
            .With(new InputField(text)
            {
                Kind = kind,
                Placeholder = hint,
                CharacterLimit = limit,
                SelectsAllOnFocus = kind is InputKind.Integer or InputKind.Decimal,
            });
    }

    /// <summary>A value between a minus and a plus button. The middle is a <see cref="Field"/> or a <see cref="Readout"/>.</summary>
    public static Node Stepper(string minusName, Node middle, string plusName, float middleWidth = 220) =>
        CenteredRow(IconButton(minusName, "Kit/minus", 88), middle.Sized(middleWidth, Theme.ControlHeight),
            IconButton(plusName, "Kit/plus", 88));

    /// <summary>A value on a band, for reading only.</summary>
    public static Node Readout(out Label value, string text = "") =>
        Box(Text(text, Theme.Large).Inset(14, 0, 14, 0).As(out value)).Skin(Skins.Strip).Height(Theme.ControlHeight);

    /// <summary>A bar from 0 to 1. Whatever else is given, such as a <see cref="Caption"/>, lies on top of it.</summary>
    public static Node ProgressBar(out Slider bar, params ReadOnlySpan<Node> onTop) =>
        Track(out var fill).With(onTop).With(bar = new Slider { Fill = fill });

    /// <summary>A bar with a knob to drag.</summary>
    public static Node DragBar(string name, out Slider slider) =>
        Box(Track(out var fill), Box(Picture("Kit/knob", 72).As(out Node knob)).Inset(26, 0, 26, 0))
            .Named(name).Height(Theme.ControlHeight).With(slider = new Slider { Fill = fill, Handle = knob });

    private static Node Track(out Image fill) => Box(Box().Skin("Kit/bar-fill").Inset(7).As(out fill)).Skin("Kit/bar-track").Height(50);
}

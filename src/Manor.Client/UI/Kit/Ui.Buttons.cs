namespace Manor.Client.UI.Kit;

public static partial class Ui
{
    /// <summary>A button's face is above its lip, so whatever stands on it is lifted by this much.</summary>
    private const float Lip = 14;

    /// <summary>A captioned button, with a picture before the caption if <paramref name="icon"/> names one.</summary>
    public static Node TextButton(
        string name, string caption, Tone tone = Tone.Green, float width = Theme.ButtonWidth,
        float height = Theme.ButtonHeight, string? icon = null)
    {
        var text = Caption(caption, height < Theme.ButtonHeight ? Theme.Body : Theme.Large).Outlined(Theme.ShadeOf(tone));
        var face = icon is null ? CenteredRow(text) : CenteredRow(Picture(icon, height * 0.56f), text).Gap(8);
        return face.Pad(16, 0, 16, Lip).Skin(Skins.Button(tone)).Sized(width, height).Tappable(name);
    }

    /// <summary>A lower button, for list rows.</summary>
    public static Node SmallButton(string name, string caption, Tone tone = Tone.Green, float width = 170) =>
        TextButton(name, caption, tone, width, Theme.ControlHeight);

    /// <summary>Gives a <see cref="TextButton"/> another caption and tone.</summary>
    public static void Restyle(this Button button, string caption, Tone tone) =>
        button.Node.Set<Image>(face => face.Sprite = Art(Skins.Button(tone))).Set<Label>(label => label.Text = caption)
            .Outlined(Theme.ShadeOf(tone));

    /// <summary>A picture that is a button, such as "Kit/help" or "Kit/back".</summary>
    public static Node IconButton(string name, string art, float size = 96) => Picture(art, size).Tappable(name);

    /// <summary>An icon on a cream disc with its caption across the foot, as on the hub.</summary>
    public static Node RoundButton(string name, string icon, string caption, params ReadOnlySpan<Node> extras) =>
        Box(Box(Picture(icon, 84).At(0, 5)).Skin("Kit/round-button").Sized(116).Pin(Anchor.Top),
            Caption(caption, Theme.Small).Sized(150, 40).Pin(Anchor.Bottom))
            .With(extras).Sized(124, 136).Tappable(name);

    /// <summary>Words that can be tapped.</summary>
    public static Node Link(string name, string text, float size = Theme.Body) => Text(text, size, Theme.Blue).Tappable(name);

    /// <summary>The dot that says something is waiting, for the top right corner of a button.</summary>
    public static Node RedDot(out Image dot) => Picture("Kit/red-dot", 36).Pin(Anchor.TopRight, -2, 0).As(out dot);
}

namespace Manor.Client.UI.Kit;

/// <summary>The colours and sizes of the game. Layouts take them from here and nowhere else.</summary>
public static class Theme
{
    // Font sizes, in canvas units.
    public const float Small = 28;
    public const float Body = 32;
    public const float Large = 38;
    public const float Heading = 46;
    public const float Title = 56;
    public const float Huge = 76;

    public const float Gap = 16;
    public const float WideGap = 28;
    public const float ControlHeight = 88;
    public const float ButtonHeight = 108;
    public const float ButtonWidth = 270;
    public const float DialogWidth = 960;
    public const float NarrowDialogWidth = 840;
    public const float TabBarHeight = 170;

    public static readonly Color Ink = Color.Rgb(0x5B3A1E);
    public static readonly Color SoftInk = Color.Rgb(0x8F6A3F);
    public static readonly Color FaintInk = Color.Rgb(0xB89C72);
    public static readonly Color Cream = Color.Rgb(0xFFFAEA);

    // For text on cream.
    public static readonly Color Green = Color.Rgb(0x3F8F1F);
    public static readonly Color Amber = Color.Rgb(0xC9720A);
    public static readonly Color Blue = Color.Rgb(0x1F6FA8);
    public static readonly Color Red = Color.Rgb(0xCF3F2B);
    public static readonly Color Purple = Color.Rgb(0xA63BC4);

    // For outlined text over art.
    public static readonly Color Gold = Color.Rgb(0xFFD95A);
    public static readonly Color DarkRed = Color.Rgb(0x8E2718);

    public static readonly Color Dim = new(28, 18, 8, 150);

    /// <summary>The darker shade that outlines a caption on a button of the tone.</summary>
    public static Color ShadeOf(Tone tone) => Color.Rgb(tone switch
    {
        Tone.Green => 0x357A1C,
        Tone.Amber => 0xB56A0C,
        Tone.Blue => 0x1F6FA8,
        Tone.Red => 0xA32F1E,
        _ => 0x6E655Au,
    });
}

/// <summary>Green confirms, amber pays, blue is secondary, red destroys, grey is spent.</summary>
public enum Tone
{
    Green,
    Amber,
    Blue,
    Red,
    Grey,
}

namespace Manor.Client.UI.Kit;

/// <summary>The stretchable pictures that go behind a box, for <see cref="Styling.Skin"/>.</summary>
public static class Skins
{
    public const string Panel = "Kit/panel";

    /// <summary>The tan inset behind a list.</summary>
    public const string Well = "Kit/well";

    /// <summary>A list row.</summary>
    public const string Card = "Kit/card";

    public const string GoldCard = "Kit/card-gold";

    /// <summary>A plain band, for a table's header or a value.</summary>
    public const string Strip = "Kit/strip";

    public const string Plate = "Kit/plate";
    public const string Sign = "Kit/sign";
    public const string Pill = "Kit/pill";
    public const string Toast = "Kit/toast";

    /// <summary>White, to be tinted.</summary>
    public const string Badge = "Kit/badge";

    public static string Button(Tone tone) => "Kit/button-" + tone.ToString().ToLowerInvariant();
}

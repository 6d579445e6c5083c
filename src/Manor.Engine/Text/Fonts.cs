using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Manor.Engine.Text;

/// <summary>The system's fonts: a Simplified Chinese face by name, then whatever has the character.</summary>
public static class Fonts
{
    private const float MeasuringSize = 100;

    // By name, because asking by character alone may give a Japanese face, whose forms differ.
    private static readonly string[] Families =
        ["Noto Sans CJK SC", "PingFang SC", "Microsoft YaHei", "Source Han Sans SC", "Noto Sans SC"];

    private static readonly Lazy<SKTypeface?> Regular = new(() => FindChinese(SKFontStyle.Normal));
    private static readonly Lazy<SKTypeface?> Bold = new(() => FindChinese(SKFontStyle.Bold));
    private static readonly ConcurrentDictionary<(Rune, bool), Glyph> Glyphs = new();

    public static bool HasChinese => Bold.Value is not null;

    internal static SKTypeface? ChineseFace => Regular.Value;

    internal static Glyph GlyphOf(Rune character, bool bold) =>
        Glyphs.GetOrAdd((character, bold), static key => Measure(key.Item1, key.Item2));

    internal static SKFont Font(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };

    private static SKTypeface? FindChinese(SKFontStyle style) =>
        Families.Select(family => FontFiles.Open(family, style) ?? SKFontManager.Default.MatchFamily(family, style))
            .Append(null).FirstOrDefault(face => face is not null)
        ?? SKFontManager.Default.MatchCharacter(null, style, ["zh-CN"], '园');

    private static Glyph Measure(Rune character, bool bold)
    {
        var preferred = (bold ? Bold : Regular).Value ?? SKTypeface.Default;
        var glyph = Measure(character, preferred);
        return glyph.Id == 0 && SKFontManager.Default.MatchCharacter(character.Value) is { } fallback
            ? Measure(character, fallback)
            : glyph;
    }

    private static Glyph Measure(Rune character, SKTypeface face)
    {
        using var font = Font(face, MeasuringSize);
        var id = font.GetGlyph(character.Value);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }
}

/// <param name="Id">0 when no font has the character.</param>
/// <param name="Advance">The width, as a share of the font size.</param>
internal sealed record Glyph(SKTypeface Face, ushort Id, float Advance);

using System.Runtime.InteropServices;
using SkiaSharp;

namespace Manor.Engine.Text;

/// <summary>
/// Opens a system face so that its glyphs are read from the file as they are met, instead of through a mapping of the file.
/// A Chinese font file is some twenty megabytes, its glyph outlines scattered through it; mapped, every glyph drawn leaves
/// the pages around it resident, ten megabytes and more after some minutes of play, where reading takes a few kilobytes.
/// The face's file comes from fontconfig, so this works where fontconfig chooses the fonts; elsewhere the font manager's own
/// face is used.
/// </summary>
internal static partial class FontFiles
{
    private const string FontConfig = "libfontconfig.so.1";
    private const int Matched = 0;

    /// <summary>The family's face of that style, read from its file; nothing when fontconfig has no such family.</summary>
    public static SKTypeface? Open(string family, SKFontStyle style)
    {
        if (!OperatingSystem.IsLinux() || Locate(family, style.Weight, style.Slant) is not var (path, index))
        {
            return null;
        }

        var face = SKTypeface.FromStream(new SKFileStream(path), index);
        if (face is null || face.FamilyName != family)
        {
            face?.Dispose();
            return null;
        }

        return face;
    }

    private static (string Path, int Index)? Locate(string family, int weight, SKFontStyleSlant slant)
    {
        try
        {
            var pattern = PatternCreate();
            try
            {
                PatternAddString(pattern, "family", family);
                PatternAddInteger(pattern, "weight", WeightFromOpenType(weight));
                PatternAddInteger(pattern, "slant", slant == SKFontStyleSlant.Upright ? 0 : 100);
                ConfigSubstitute(0, pattern, kind: 0);
                DefaultSubstitute(pattern);
                var match = FontMatch(0, pattern, out _);
                if (match == 0)
                {
                    return null;
                }

                try
                {
                    // Fontconfig gives its nearest face for any name; only the family asked for will do.
                    return PatternGetString(match, "file", 0, out var file) == Matched && PatternGetInteger(match, "index", 0, out var index) == Matched
                        && PatternGetString(match, "family", 0, out var found) == Matched && Marshal.PtrToStringUTF8(found) == family
                        ? (Marshal.PtrToStringUTF8(file)!, index)
                        : null;
                }
                finally
                {
                    PatternDestroy(match);
                }
            }
            finally
            {
                PatternDestroy(pattern);
            }
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport(FontConfig, EntryPoint = "FcPatternCreate")]
    private static partial nint PatternCreate();

    [LibraryImport(FontConfig, EntryPoint = "FcPatternDestroy")]
    private static partial void PatternDestroy(nint pattern);

    [LibraryImport(FontConfig, EntryPoint = "FcPatternAddString", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PatternAddString(nint pattern, string name, string value);

    [LibraryImport(FontConfig, EntryPoint = "FcPatternAddInteger", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PatternAddInteger(nint pattern, string name, int value);

    [LibraryImport(FontConfig, EntryPoint = "FcWeightFromOpenType")]
    private static partial int WeightFromOpenType(int weight);

    [LibraryImport(FontConfig, EntryPoint = "FcConfigSubstitute")]
    private static partial int ConfigSubstitute(nint config, nint pattern, int kind);

    [LibraryImport(FontConfig, EntryPoint = "FcDefaultSubstitute")]
    private static partial void DefaultSubstitute(nint pattern);

    [LibraryImport(FontConfig, EntryPoint = "FcFontMatch")]
    private static partial nint FontMatch(nint config, nint pattern, out int result);

    [LibraryImport(FontConfig, EntryPoint = "FcPatternGetString", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PatternGetString(nint pattern, string name, int n, out nint value);

    [LibraryImport(FontConfig, EntryPoint = "FcPatternGetInteger", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int PatternGetInteger(nint pattern, string name, int n, out int value);
}

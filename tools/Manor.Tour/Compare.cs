namespace Manor.Tour;

/// <summary>
/// Holds two folders of shots against each other, picture by picture: a change to the drawing should leave them alike. A few
/// levels of difference are rounding; many pixels beyond the tolerance are a change that shows.
/// </summary>
internal static class Compare
{
    public const int UsualTolerance = 8;

    /// <summary>Prints each picture that differs, and returns how many differ beyond the tolerance or are missing.</summary>
    public static int Folders(string before, string after, int tolerance)
    {
        var differing = 0;
        foreach (var file in Directory.GetFiles(before, "*.png").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(file);
            var other = Path.Combine(after, name);
            if (!File.Exists(other))
            {
                Console.WriteLine($"{name}: missing");
                differing++;
            }
            else if (Difference(file, other) is { Largest: > 0 } found)
            {
                var verdict = found.Beyond > 0 ? "differs" : "alike";
                Console.WriteLine($"{name}: {verdict}, largest {found.Largest}, {found.Differing} pixels differ, {found.Beyond} beyond {tolerance}");
                differing += found.Beyond > 0 ? 1 : 0;
            }
        }

        return differing;

        (int Largest, int Differing, int Beyond)? Difference(string one, string other)
        {
            var (a, b) = (Sprite.Decode(File.ReadAllBytes(one)), Sprite.Decode(File.ReadAllBytes(other)));
            if (a is null || b is null || a.Size != b.Size)
            {
                return (255, -1, 1);
            }

            var (width, height) = ((int)a.Size.X, (int)a.Size.Y);
            var (left, right) = (a.ToPixels(width, height), b.ToPixels(width, height));
            var (largest, pixels, beyond) = (0, 0, 0);
            for (var i = 0; i < left.Length; i += 4)
            {
                var most = 0;
                for (var channel = i; channel < i + 4; channel++)
                {
                    most = Math.Max(most, Math.Abs(left[channel] - right[channel]));
                }

                (largest, pixels, beyond) = (Math.Max(largest, most), pixels + (most > 0 ? 1 : 0), beyond + (most > tolerance ? 1 : 0));
            }

            return (largest, pixels, beyond);
        }
    }
}

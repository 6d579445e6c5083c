/*
 * Builds the path of a numbered portrait and serves its PNG from the assembly's embedded
 * resources.
 */
namespace Manor.Server.Shared;

/// <summary>The portraits that players are given, numbered from 1.</summary>
internal static class HeadImages
{
    public const int Count = 12;

    public static string PathOf(int head) => $"/heads/{FileOf(head)}";

    public static WebAnswer Serve(int head)
    {
        using var picture = typeof(HeadImages).Assembly.GetManifestResourceStream($"Heads/{FileOf(head)}");
        // A number without a picture, such as 0, ends here.
        if (picture is null)
        {
            return WebAnswer.NotFound;
        }

        var bytes = new byte[picture.Length];
        picture.ReadExactly(bytes);
        return WebAnswer.Png(bytes);
    }

    /// <summary>
    /// Pads to two digits, so 3 gives head-03.png.
    /// </summary>
    private static string FileOf(int head) => $"head-{head:00}.png";
}

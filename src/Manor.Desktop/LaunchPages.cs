using System.Globalization;
using System.Runtime.InteropServices;

namespace Manor.Desktop;

/// <summary>
/// The launch reads a good third of the code and constant data of the game, its runtime and its libraries once and never
/// again: starting the runtime, the JSON library's first use, the tables, the login. The system leaves those pages in the
/// process until it needs the memory, so the game would carry them for as long as it runs. Once it has settled they are
/// handed back; one that is needed again is mapped again from the system's file cache, which costs a fault of a microsecond.
/// </summary>
internal static partial class LaunchPages
{
    private const int DontNeed = 4;

    /// <summary>Hands back what can be, and the C library's free heap with it. Linux only; elsewhere it does nothing.</summary>
    /// <returns>The bytes that were resident in the pages handed back.</returns>
    public static long HandBack()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        try
        {
            NativeHeap.Trim();
            List<Mapping> mappings;
            using (var smaps = new StreamReader("/proc/self/smaps"))
            {
                mappings = Reclaimable(smaps);
            }

            var handed = 0L;
            foreach (var mapping in mappings)
            {
                if (Advise((nint)mapping.Start, (nuint)mapping.Length, DontNeed) == 0)
                {
                    handed += mapping.ResidentBytes;
                }
            }

            return handed;
        }
        catch (Exception unusual) when (unusual is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            // No account of the mappings to be had, or another C library: the pages stay, as they would anyway.
            return 0;
        }
    }

    /// <summary>
    /// The mappings whose pages are all the file's own, untouched by the process: of a library or an assembly, which stay
    /// loaded; not writable; with no page copied on a write, locked or swapped. Handing back anything else would lose data.
    /// </summary>
    /// <param name="smaps">The kernel's account of the process's mappings, in the form of <c>/proc/PID/smaps</c>.</param>
    internal static List<Mapping> Reclaimable(TextReader smaps)
    {
        var found = new List<Mapping>();
        Mapping? current = null;
        var isClean = false;
        while (smaps.ReadLine() is { } line)
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            var space = line.IndexOf(' ', StringComparison.Ordinal);
            if (colon < 0 || (space >= 0 && space < colon))
            {
                Keep();
                (current, isClean) = Parse(line) is { } mapping ? (mapping, true) : (null, false);
                continue;
            }

            if (current is null)
            {
                continue;
            }

            var field = line.AsSpan(0, colon);
            var kilobytes = long.TryParse(line.AsSpan(colon + 1).Trim().TrimEnd("kB").Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                ? value
                : 0;
            if (field is "Rss")
            {
                current = current with { ResidentBytes = kilobytes * 1024 };
            }
            // A dirty page of such a mapping is the file's, written to it and not yet stored: the file cache keeps it.
            else if (field is "Anonymous" or "Swap" or "Locked" && kilobytes != 0)
            {
                isClean = false;
            }
        }

        Keep();
        return found;

        void Keep()
        {
            if (current is { ResidentBytes: > 0 } && isClean)
            {
                found.Add(current);
            }
        }
    }

    // "7f53cf830000-7f53d1508000 r-xp 00000000 fe:00 11691551     /path/to/libthing.so.3"
    private static Mapping? Parse(string header)
    {
        var parts = header.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        if (parts is not [var range, var access, _, _, var inode, var path] || access is not ['r', '-', _, 'p' or 's'] || inode is "0")
        {
            return null;
        }

        path = path.Trim();
        var name = Path.GetFileName(path);
        var isLoadedCode = name.EndsWith(".dll", StringComparison.Ordinal) || name.EndsWith(".so", StringComparison.Ordinal)
            || name.Contains(".so.", StringComparison.Ordinal);
        if (!path.StartsWith('/') || path.EndsWith(" (deleted)", StringComparison.Ordinal) || !isLoadedCode
            || range.Split('-') is not [var from, var to]
            || !ulong.TryParse(from, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start)
            || !ulong.TryParse(to, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end) || end <= start)
        {
            return null;
        }

        return new Mapping(start, end - start, 0);
    }

    internal sealed record Mapping(ulong Start, ulong Length, long ResidentBytes);

    [LibraryImport("libc.so.6", EntryPoint = "madvise")]
    private static partial int Advise(nint start, nuint length, int advice);
}

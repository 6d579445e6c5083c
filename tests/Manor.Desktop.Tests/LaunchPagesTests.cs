using System.Security.Cryptography;

namespace Manor.Desktop.Tests;

public sealed class LaunchPagesTests
{
    // Only what is still the file's own may go: a page copied on a write, or swapped, holds what the file does not. A dirty page
    // of the file itself (the first mapping's: the program was just installed) is kept by the file cache.
    private const string Smaps = """
        7f0000000000-7f0000010000 r-xp 00000000 fe:00 101                        /usr/lib/libthing.so.3
        Rss:                  40 kB
        Shared_Dirty:          8 kB
        Private_Dirty:         4 kB
        Anonymous:             0 kB
        Swap:                  0 kB
        VmFlags: rd ex mr mw me
        7f0000010000-7f0000012000 r--p 00010000 fe:00 101                        /usr/lib/libthing.so.3
        Rss:                   8 kB
        Private_Dirty:         8 kB
        Anonymous:             8 kB
        7f0000020000-7f0000030000 rw-p 00000000 fe:00 102                        /opt/game/Game.r2r.dll
        Rss:                  64 kB
        Private_Dirty:         0 kB
        7f0000030000-7f0000040000 r--s 00000000 fe:00 103                        /opt/game/With Spaces.dll
        Rss:                  16 kB
        Anonymous:             0 kB
        7f0000040000-7f0000050000 r--p 00000000 fe:00 104                        /usr/share/fonts/face.ttf
        Rss:                  16 kB
        7f0000050000-7f0000060000 r-xs 00000000 00:01 105                        /memfd:doublemapper (deleted)
        Rss:                  16 kB
        7f0000060000-7f0000070000 r-xp 00000000 fe:00 106                        /usr/lib/libswapped.so
        Rss:                  12 kB
        Swap:                  4 kB
        7f0000070000-7f0000080000 r-xp 00000000 fe:00 107                        /usr/lib/libcold.so.1
        Rss:                   0 kB
        7f0000080000-7f0000090000 r--p 00000000 00:00 0
        Rss:                  16 kB
        7f0000090000-7f00000a0000 r-xp 00000000 fe:00 108                        /usr/lib/liblocked.so
        Rss:                  16 kB
        Locked:               16 kB
        """;

    [Fact]
    public void Only_unwritten_pages_of_loaded_code_are_handed_back()
    {
        var found = LaunchPages.Reclaimable(new StringReader(Smaps));

        Assert.Equal(
            [new(0x7f0000000000, 0x10000, 40 << 10), new(0x7f0000030000, 0x10000, 16 << 10)],
            found);
    }

    [Fact]
    public void The_process_runs_on_after_handing_back_its_pages()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Assert.True(LaunchPages.HandBack() > 0);

        // Code and constants of the runtime, the framework and a native library, all read again from the file.
        var text = string.Join(',', Enumerable.Range(0, 1000).Select(number => number.ToString("X", null)));
        Assert.Equal("FF", text.Split(',')[255]);
        Assert.Equal("BA7816BF", Convert.ToHexString(SHA256.HashData("abc"u8))[..8]);
    }
}

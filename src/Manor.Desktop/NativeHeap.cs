using System.Runtime.InteropServices;

namespace Manor.Desktop;

/// <summary>
/// How the C library's allocator serves the native libraries, the pictures' pixels above all. Left to itself it raises the
/// size at which a block gets a mapping of its own each time such a block is freed, so that after the first screens every
/// picture comes out of a heap that keeps what is freed; and every thread that draws a band of a picture gets a heap of its
/// own. Over some minutes of play those heaps hold tens of megabytes that nothing uses.
/// </summary>
internal static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int ArenaMaxOption = -8;

    // A picture of 90 pixels square and up, a small icon's; smaller blocks are mostly the libraries' own bookkeeping.
    private const int OwnMappingFrom = 32 << 10;

    // The drawing threads share these, which costs them little: they allocate once a picture, and then fill pixels.
    private const int Heaps = 2;

    /// <summary>Before any other thread starts, as the allocator reads the number of heaps when it makes a new one.</summary>
    public static void Settle()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            SetOption(MmapThresholdOption, OwnMappingFrom);
            SetOption(ArenaMaxOption, Heaps);
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library, which keeps its own counsel.
        }
    }

    /// <summary>
    /// Gives the system back the free pages of every heap. The allocator hands back only what lies at a heap's top by itself,
    /// and the launch's workers leave free blocks all through their heaps.
    /// </summary>
    public static void Trim()
    {
        if (OperatingSystem.IsLinux())
        {
            TrimHeaps(0);
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int TrimHeaps(nuint keep);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}

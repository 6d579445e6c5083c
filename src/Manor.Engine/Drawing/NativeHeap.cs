using System.Runtime.InteropServices;

namespace Manor.Engine.Drawing;

internal static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlock = 1 << 20;

    /// <summary>
    /// Once it has freed one screen-sized block, Linux's allocator keeps all later ones for itself, and the process holds on to
    /// tens of megabytes that the raster cache has long given up. Naming a threshold stops that.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out _))
        {
            _ = SetOption(MmapThreshold, LargeBlock);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}

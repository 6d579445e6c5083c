using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Manor.Server.Storage;

/// <summary>
/// Waits until a file's contents are on the disk. On Linux only the data, and the size that reading it needs, are flushed, not
/// its times: a full flush makes the file system commit its journal, and a commit writing to the same file meanwhile waits for it.
/// </summary>
internal static partial class DataSync
{
    // A system without the call, such as one with another C library, flushes the whole file.
    private static bool hasDataFlush = OperatingSystem.IsLinux();

    public static void Flush(FileStream file)
    {
        if (hasDataFlush)
        {
            file.Flush();
            try
            {
                if (FlushData(file.SafeFileHandle) != 0)
                {
                    throw new IOException($"The log could not be flushed to the disk ({Marshal.GetLastPInvokeErrorMessage()}).");
                }

                return;
            }
            catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
            {
                hasDataFlush = false;
            }
        }

        file.Flush(flushToDisk: true);
    }

    [LibraryImport("libc.so.6", EntryPoint = "fdatasync", SetLastError = true)]
    private static partial int FlushData(SafeFileHandle file);
}

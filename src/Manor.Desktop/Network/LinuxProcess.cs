using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Manor.Desktop.Network;

/// <summary>What the local server's process needs of Linux that .NET does not offer: a socket that a child inherits, and a
/// child that ends with its parent.</summary>
internal static partial class LinuxProcess
{
    private const int GetDescriptorFlags = 1;
    private const int SetDescriptorFlags = 2;
    private const int CloseOnExec = 1;
    private const int SetParentDeathSignal = 1;
    private const int Terminate = 15;

    /// <summary>Whether a program started from now on gets a copy of the socket. .NET makes every socket close on exec.</summary>
    public static void SetInherited(Socket socket, bool inherited)
    {
        var descriptor = (int)socket.SafeHandle.DangerousGetHandle();
        var flags = Check(Control(descriptor, GetDescriptorFlags, 0));
        Check(Control(descriptor, SetDescriptorFlags, inherited ? flags & ~CloseOnExec : flags | CloseOnExec));
    }

    /// <summary>Asks for a SIGTERM when the thread that started this process ends, which is the parent's main thread.</summary>
    /// <returns>Whether the parent is still the one named: it may have gone before the request was made.</returns>
    public static bool EndWithParent(int parent)
    {
        Check(ProcessControl(SetParentDeathSignal, Terminate, 0, 0, 0));
        return ParentId() == parent;
    }

    private static int Check(int result) =>
        result >= 0 ? result : throw new IOException($"The system refused ({Marshal.GetLastPInvokeErrorMessage()}).");

    [LibraryImport("libc.so.6", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Control(int descriptor, int command, int argument);

    [LibraryImport("libc.so.6", EntryPoint = "prctl", SetLastError = true)]
    private static partial int ProcessControl(int option, nuint second, nuint third, nuint fourth, nuint fifth);

    [LibraryImport("libc.so.6", EntryPoint = "getppid")]
    private static partial int ParentId();
}

/*
 * Runs a server from the command line until SIGTERM or SIGINT arrives. The exit code is 0 after a
 * normal stop or a request for help, 2 for arguments that cannot be parsed, and 1 when files,
 * permissions or sockets fail; other exceptions are not caught.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Manor.Server.Hosting;

namespace Manor.Server;

/// <summary>Runs the server alone, so that several windows can play together.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        CommandLine line;
        try
        {
            line = CommandLine.Parse(args);
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine($"{error.Message}\n\n{CommandLine.Usage}");
            return 2;
        }

        if (line.WantsHelp)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        try
        {
            await ServeUntilSignalledAsync(line);
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or SocketException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static async Task ServeUntilSignalledAsync(CommandLine line)
    {
        // Without this option, the shutdown could run inside TrySetResult, on the thread that
        // handles the signal.
        var signalled = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Registered before the server starts, so a signal during startup is remembered and ends
        // the wait at once.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);

        await using var server = await LocalServer.StartAsync(line.Options with { Log = Console.Error.WriteLine }, line.Port);
        Console.WriteLine($"Listening. Join with: ./play --server {server.SocketAddress} --api {server.ApiAddress}");
        await signalled.Task;

        void Stop(PosixSignalContext signal)
        {
            // Cancelling the default action keeps the process alive long enough for the server to
            // be disposed. A second signal is harmless, since TrySetResult ignores it.
            signal.Cancel = true;
            signalled.TrySetResult();
        }
    }
}

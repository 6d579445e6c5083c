using System.Globalization;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Manor.Server;
using Manor.Server.Hosting;

namespace Manor.Desktop.Network;

/// <summary>
/// The program as the game's local server, in a process of its own: it serves on the socket that the game listened on, reports
/// on its standard output when it is serving or why it cannot, and writes its faults to its standard error, a line each. It
/// ends when the game closes its standard input, or ends itself; a signal from the terminal is the game's to answer.
/// </summary>
internal static class ServingRole
{
    public const string Flag = "--serve";
    public const string Serving = "serving";
    public const string Failed = "failed: ";

    public static string[] Arguments(string dataDir, Socket listener) =>
    [
        Flag, dataDir, $"{listener.SafeHandle.DangerousGetHandle()}", $"{Environment.ProcessId}",
    ];

    public static int Run(string[] args)
    {
        if (args is not [var dataDir, var descriptor, var parentText] || !int.TryParse(parentText, CultureInfo.InvariantCulture, out var parent)
            || !nint.TryParse(descriptor, CultureInfo.InvariantCulture, out var socket))
        {
            Console.Error.WriteLine($"manor: {Flag} is for the game to start its local server with.");
            return 2;
        }

        if (!LinuxProcess.EndWithParent(parent))
        {
            return 0;
        }

        var stopping = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => Stop(signal, stopping));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => signal.Cancel = true);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, signal => signal.Cancel = true);
        new Thread(() => WaitForEnd(stopping)) { IsBackground = true, Name = "game's end" }.Start();

        LocalServer server;
        try
        {
            var options = new ServerOptions { DataDir = dataDir, ClientVersion = Program.Version, Log = Report };
            server = LocalServer.StartAsync(options, new Socket(new SafeSocketHandle(socket, ownsHandle: true))).Join();
        }
        catch (Exception error)
        {
            Console.WriteLine(Failure(error));
            Report(error.ToString());
            return 1;
        }

        Console.WriteLine(Serving);
        stopping.Task.Join();
        server.DisposeAsync().AsTask().Join();
        return 0;
    }

    /// <summary>"failed: ", what the failure says of the data folder (or "-"), a space, then the message.</summary>
    public static string Failure(Exception error) =>
        $"{Failed}{(DataFolderException.ProblemOf(error) is { } problem ? $"{problem}" : "-")} {OneLine(error.Message)}";

    /// <summary>What the server said of its data folder, and its message, from a line that <see cref="Failure"/> wrote.</summary>
    public static (DataFolderProblem? Problem, string Message) ReadFailure(string line)
    {
        var (problem, message) = line[Failed.Length..].Split(' ', 2) is [var first, var rest] ? (first, rest) : ("-", "");
        return (Enum.TryParse<DataFolderProblem>(problem, out var known) ? known : null, Lines(message));
    }

    /// <summary>A line that may hold line breaks, as one line: a backslash before "n" for each break and before each backslash.</summary>
    public static string OneLine(string text) => text.ReplaceLineEndings("\n").Replace("\\", @"\\", StringComparison.Ordinal)
        .Replace("\n", @"\n", StringComparison.Ordinal);

    public static string Lines(string line)
    {
        var text = new System.Text.StringBuilder(line.Length);
        for (var i = 0; i < line.Length; i++)
        {
            text.Append(line[i] == '\\' && i + 1 < line.Length ? line[++i] == 'n' ? '\n' : line[i] : line[i]);
        }

        return text.ToString();
    }

    private static void Report(string fault) => Console.Error.WriteLine(OneLine(fault));

    private static void Stop(PosixSignalContext signal, TaskCompletionSource stopping)
    {
        signal.Cancel = true;
        stopping.TrySetResult();
    }

    // The game writes a line when it has settled after its launch, and its end, or a kill, closes the pipe. By the time it has
    // settled, what only starting the server and answering the launch read (the web host, the database, the login) need not
    // stay in memory while it serves.
    private static void WaitForEnd(TaskCompletionSource stopping)
    {
        using var input = Console.OpenStandardInput();
        var buffer = new byte[256];
        while (input.Read(buffer) > 0)
        {
            LaunchPages.HandBack();
        }

        stopping.TrySetResult();
    }
}

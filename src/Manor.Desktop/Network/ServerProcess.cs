using System.Diagnostics;
using System.Net.Sockets;
using Manor.Engine.Hosting;
using Manor.Server;

namespace Manor.Desktop.Network;

/// <summary>
/// The local server in a process of its own: this program again, in its <see cref="ServingRole"/>. It is handed the socket that
/// the game listens on, so that its address is known before it starts and early callers wait in the port's queue. It ends with
/// the game, however the game ends: the pipe to it closes, and on Linux the system signals it too. If it stops while the game
/// plays, the game starts it again on the same socket.
/// </summary>
internal sealed class ServerProcess : ILocalServer
{
    private const int MostRestarts = 3;
    private static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(10);

    private readonly Socket listener;
    private readonly string dataDir;
    private readonly ILogSink log;
    private Process process;
    private volatile bool isServing;
    private volatile bool hasEnded;
    private volatile Failure? failure;
    private int restarts;

    /// <summary>Starts the server. Call it on the main thread: the system signals the server when the thread that started it ends.</summary>
    public ServerProcess(Socket listener, string dataDir, ILogSink log)
    {
        (this.listener, this.dataDir, this.log) = (listener, dataDir, log);
        process = Launch();
    }

    public static bool IsSupported => OperatingSystem.IsLinux();

    /// <summary>Also starts the server again if it stopped after serving.</summary>
    public void ThrowIfFailed()
    {
        if (failure is { } failed)
        {
            throw StartupException.FromLocalServer(failed.Problem, failed.Reason);
        }

        if (hasEnded && isServing)
        {
            if (restarts++ == MostRestarts)
            {
                throw new StartupException("本地服务器停止了。", $"The local server stopped {restarts} times.");
            }

            log.Write(LogLevel.Fault, $"The local server stopped with code {process.ExitCode}; it starts again.");
            process.Dispose();
            (isServing, hasEnded) = (false, false);
            process = Launch();
        }
    }

    /// <summary>Tells the server in a line, so that it hands back what serving the launch read, as the game does.</summary>
    public void Settled()
    {
        try
        {
            process.StandardInput.WriteLine();
            process.StandardInput.Flush();
        }
        catch (IOException)
        {
            // It has ended, and will be started again: a new server has read nothing of the launch.
        }
    }

    public void Dispose()
    {
        try
        {
            process.StandardInput.Close();
        }
        catch (IOException)
        {
            // It has ended already.
        }

        if (!process.WaitForExitAsync().WaitAsync(StopPatience).ContinueWith(waited => waited.IsCompletedSuccessfully).Join())
        {
            log.Write(LogLevel.Fault, "The local server did not stop in time.");
            process.Kill();
        }

        process.Dispose();
    }

    private Process Launch()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // Run as "dotnet Manor.Desktop.dll", the host needs the program named again.
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
        {
            start.ArgumentList.Add(typeof(Program).Assembly.Location);
        }

        foreach (var argument in ServingRole.Arguments(dataDir, listener))
        {
            start.ArgumentList.Add(argument);
        }

        var child = new Process { StartInfo = start, EnableRaisingEvents = true };
        child.OutputDataReceived += (_, line) => Hear(line.Data);
        child.ErrorDataReceived += (_, line) => Fault(line.Data);
        child.Exited += (_, _) => Ended(child);
        LinuxProcess.SetInherited(listener, true);
        try
        {
            child.Start();
        }
        finally
        {
            LinuxProcess.SetInherited(listener, false);
        }

        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    private void Hear(string? line)
    {
        if (line == ServingRole.Serving)
        {
            isServing = true;
        }
        else if (line is not null && line.StartsWith(ServingRole.Failed, StringComparison.Ordinal))
        {
            var (problem, reason) = ServingRole.ReadFailure(line);
            failure = new Failure(problem, reason);
        }
    }

    private void Fault(string? line)
    {
        if (line is not null)
        {
            log.Write(LogLevel.Fault, ServingRole.Lines(line));
        }
    }

    // Its output may still be on the way: what it said is read to the end first.
    private void Ended(Process child)
    {
        child.WaitForExit();
        if (!isServing)
        {
            failure ??= new Failure(null, $"It ended with code {child.ExitCode}.");
        }

        hasEnded = true;
    }

    private sealed record Failure(DataFolderProblem? Problem, string Reason);
}

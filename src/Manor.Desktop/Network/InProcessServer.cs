using System.Net.Sockets;
using Manor.Engine.Hosting;
using Manor.Server;
using Manor.Server.Hosting;

namespace Manor.Desktop.Network;

/// <summary>The local server on the game's own pool threads, where it cannot have a process of its own.</summary>
internal sealed class InProcessServer(Socket listener, string dataDir, ILogSink log) : ILocalServer
{
    private readonly Task<LocalServer> server = LocalServer.StartAsync(
        new ServerOptions { DataDir = dataDir, ClientVersion = Program.Version, Log = line => log.Write(LogLevel.Fault, line) }, listener);

    public void ThrowIfFailed()
    {
        if (server.Exception?.InnerException is { } error)
        {
            throw StartupException.FromLocalServer(DataFolderException.ProblemOf(error), error.Message, error);
        }
    }

    // It lives in the game's process, whose pages the game hands back itself.
    public void Settled()
    {
    }

    public void Dispose() => StopAsync().Join();

    private async Task StopAsync()
    {
        if (await Task.WhenAny(server) is { IsCompletedSuccessfully: true } started)
        {
            await (await started).DisposeAsync();
        }
    }
}

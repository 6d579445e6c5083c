using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Manor.Client.Net;
using Manor.Desktop.Configuration;
using Manor.Engine.Hosting;
using Manor.Server;
using Manor.Server.Hosting;

namespace Manor.Desktop.Network;

/// <summary>
/// What the client talks to: the server that the settings name, or else a local one in this process. The local server's port
/// listens from the outset, so its address is known at once and early callers wait in the port's queue until it has started.
/// </summary>
internal sealed class Backend : IDisposable
{
    private const string PortFile = "server.port";
    private const int LargestDownload = 64 << 20;

    private readonly DataFolder folder;
    private readonly ILogSink log;
    private readonly Socket? listener;
    private Task<LocalServer>? server;

    public Backend(Settings settings, DataFolder folder, ILogSink log)
    {
        (this.folder, this.log) = (folder, log);
        listener = settings.Server is null ? Listen(folder) : null;
        Configs = settings.Customise(new GameConfigs
        {
            Address = settings.Server ?? new Uri($"ws://{listener!.LocalEndPoint}"),
            Api = settings.Api ?? new Uri($"http://{listener!.LocalEndPoint}"),
        });
    }

    public GameConfigs Configs { get; }

    public HttpClient Http { get; } = new(new SocketsHttpHandler { Proxy = new ProxyExceptLoopback() })
    {
        Timeout = TimeSpan.FromSeconds(30),
        MaxResponseContentBufferSize = LargestDownload,
    };

    /// <summary>Starts the local server, if there is to be one, on another thread.</summary>
    public void Start()
    {
        if (listener is not null)
        {
            var options = new ServerOptions { DataDir = folder.Root, ClientVersion = Program.Version, Log = LogFault };
            server = LocalServer.StartAsync(options, listener);
        }

        void LogFault(string line) => log.Write(LogLevel.Fault, line);
    }

    public void ThrowIfFailed()
    {
        if (server?.Exception?.InnerException is { } error)
        {
            throw new StartupException("本地服务器没有启动。", $"The local server did not start. {error.Message}", error);
        }
    }

    public void Dispose()
    {
        Http.Dispose();
        StopAsync().Join();
        listener?.Dispose();
    }

    // The save file keeps picture addresses, port and all, so the last run's port is the first choice.
    private static Socket Listen(DataFolder folder)
    {
        if (ushort.TryParse(folder.Recall(PortFile), CultureInfo.InvariantCulture, out var last))
        {
            try
            {
                return LocalServer.Listen(last);
            }
            catch (IOException)
            {
                // Something else has it now.
            }
        }

        var listener = LocalServer.Listen(port: 0);
        folder.Remember(PortFile, $"{((IPEndPoint)listener.LocalEndPoint!).Port}");
        return listener;
    }

    private async Task StopAsync()
    {
        if (server is not null && await Task.WhenAny(server) is { IsCompletedSuccessfully: true } started)
        {
            await (await started).DisposeAsync();
        }
    }
}

using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Manor.Client.Net;
using Manor.Desktop.Configuration;
using Manor.Engine.Hosting;
using Manor.Protocol;

namespace Manor.Desktop.Network;

/// <summary>
/// What the client talks to: the server that the settings name, or else a local one, in a process of its own where the system
/// allows. The local server's port listens from the outset, in this process, so its address is known at once and early callers
/// wait in the port's queue until the server has started.
/// </summary>
internal sealed class Backend : IDisposable
{
    private const string PortFile = "server.port";
    private const int LargestDownload = 64 << 20;

    private readonly DataFolder folder;
    private readonly ILogSink log;
    private readonly Socket? listener;
    private ILocalServer? server;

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

    /// <summary>For heads and other pictures that the server names.</summary>
    public HttpClient Pictures { get; } = PictureClient.Create();

    /// <summary>Starts the local server, if there is to be one, from the main thread.</summary>
    public void Start()
    {
        if (listener is not null)
        {
            server = ServerProcess.IsSupported
                ? new ServerProcess(listener, folder.Root, log)
                : new InProcessServer(listener, folder.Root, log);
        }
    }

    /// <summary>Called each frame on the main thread.</summary>
    public void ThrowIfFailed() => server?.ThrowIfFailed();

    /// <summary>The game has settled after its launch; on the main thread.</summary>
    public void Settled() => server?.Settled();

    public void Dispose()
    {
        Http.Dispose();
        Pictures.Dispose();
        server?.Dispose();
        listener?.Dispose();
    }

    // The save file keeps picture addresses, port and all, so the last run's port is the first choice.
    private static Socket Listen(DataFolder folder)
    {
        if (ushort.TryParse(folder.Recall(PortFile), CultureInfo.InvariantCulture, out var last))
        {
            try
            {
                return LoopbackPort.Listen(last);
            }
            catch (IOException)
            {
                // Something else has it now.
            }
        }

        var listener = LoopbackPort.Listen(0);
        folder.Remember(PortFile, $"{((IPEndPoint)listener.LocalEndPoint!).Port}");
        return listener;
    }
}

using System.Net;
using System.Net.Sockets;
using Manor.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Manor.Server.Hosting;

/// <summary>A <see cref="GameServer"/> listening on loopback: the WebSocket at "/", and the web API on the same port.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private static readonly TimeSpan TickPeriod = TimeSpan.FromMilliseconds(100);

    private readonly GameServer game;
    private readonly WebApplication app;
    private readonly ITimer ticker;

    private LocalServer(GameServer game, WebApplication app, int port)
    {
        this.game = game;
        this.app = app;
        SocketAddress = $"ws://{IPAddress.Loopback}:{port}";
        ApiAddress = ApiAddressAt(port);
        ticker = game.World.Options.Clock.CreateTimer(_ => game.Tick(), null, TickPeriod, TickPeriod);
    }

    /// <summary>Such as "ws://127.0.0.1:9711".</summary>
    public string SocketAddress { get; }

    /// <summary>Such as "http://127.0.0.1:9711".</summary>
    public string ApiAddress { get; }

    /// <summary>Takes a loopback port. Callers can connect at once, and are answered when a server has started on it.</summary>
    /// <param name="port">0 for any free port.</param>
    /// <exception cref="IOException">The port is in use.</exception>
    public static Socket Listen(int port) => LoopbackPort.Listen(port);

    /// <param name="port">0 for any free port.</param>
    /// <exception cref="IOException">The port or the data folder is in use.</exception>
    public static async Task<LocalServer> StartAsync(ServerOptions options, int port = 0) => await StartAsync(options, Listen(port));

    /// <summary>Starts on pool threads, on a port from <see cref="Listen"/>, which is the server's to close from now on.</summary>
    /// <exception cref="IOException">The data folder is in use.</exception>
    public static Task<LocalServer> StartAsync(ServerOptions options, Socket listener) => Task.Run(async () =>
    {
        // The database and the web host each take a while, so they get ready side by side.
        var port = ((IPEndPoint)listener.LocalEndPoint!).Port;
        var opening = Task.Run(() => new GameServer(options.PublicUrl == "" ? options with { PublicUrl = ApiAddressAt(port) } : options));
        var app = Build(listener, opening);
        try
        {
            await app.StartAsync();
            return new LocalServer(await opening, app, port);
        }
        catch
        {
            await app.DisposeAsync();
            listener.Dispose();
            throw;
        }
    });

    public async ValueTask DisposeAsync()
    {
        await ticker.DisposeAsync().ConfigureAwait(false);
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        game.Dispose();
    }

    private static string ApiAddressAt(int port) => $"http://{IPAddress.Loopback}:{port}";

    private static WebApplication Build(Socket listener, Task<GameServer> game)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        builder.Services.Configure<SocketTransportOptions>(transport => transport.CreateBoundListenSocket = _ => listener);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(listener.LocalEndPoint!);
            kestrel.Limits.MaxRequestBodySize = SocketSession.LargestFrame;
            kestrel.AddServerHeader = false;
        });

        var app = builder.Build();
        app.UseWebSockets();
        app.Run(async http => await HttpGateway.ServeAsync(http, await game, app.Lifetime.ApplicationStopping));
        return app;
    }

    /// <summary>Leaves the process's signals to whoever owns the process.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}

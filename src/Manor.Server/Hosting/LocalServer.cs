using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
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

    /// <summary>Starts on a pool thread, so that the caller can draw its first frame meanwhile.</summary>
    /// <param name="port">0 for any free port.</param>
    /// <exception cref="IOException">The port or the data folder is in use.</exception>
    public static Task<LocalServer> StartAsync(ServerOptions options, int port = 0) => Task.Run(async () =>
    {
        // The game's picture addresses need the port, which is known only once listening has begun; early callers wait.
        var opening = new TaskCompletionSource<GameServer>(TaskCreationOptions.RunContinuationsAsynchronously);
        var app = Build(port, opening.Task);
        try
        {
            await app.StartAsync();
            var bound = new Uri(app.Urls.Single()).Port;
            var game = new GameServer(options.PublicUrl == "" ? options with { PublicUrl = ApiAddressAt(bound) } : options);
            opening.SetResult(game);
            return new LocalServer(game, app, bound);
        }
        catch
        {
            opening.TrySetCanceled();
            await app.DisposeAsync();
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

    private static WebApplication Build(int port, Task<GameServer> game)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(2));
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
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

using Manor.Engine.Net;
using Manor.Engine.Resources;

namespace Manor.Engine.Hosting;

/// <summary>Everything that a game gets from outside. The desktop fills it with the real things, a test with its own.</summary>
public sealed record GameHost
{
    public required string AppVersion { get; init; }

    /// <summary>Where the game may keep files between runs.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Loose files that ship beside the program.</summary>
    public required string ReadOnlyFolder { get; init; }

    public required ContentPack Content { get; init; }
    public required ILogSink Log { get; init; }
    public required TimeProvider Clock { get; init; }
    public required Random Random { get; init; }
    public required IDevice Device { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required ITextInput TextInput { get; init; }
    public required ISecretStore Secrets { get; init; }
    public required ISocketConnector Sockets { get; init; }
    public required HttpClient Http { get; init; }

    /// <summary>
    /// For pictures from addresses that anyone may have named. It must follow no redirect and keep no cookies: the game follows
    /// a few redirects itself, and tells the hosts of pictures nothing of the player.
    /// </summary>
    public required HttpClient Pictures { get; init; }
    public required IJavaBridge Java { get; init; }
}

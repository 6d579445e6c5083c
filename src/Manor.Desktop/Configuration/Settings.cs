using Manor.Client.Net;

namespace Manor.Desktop.Configuration;

internal sealed record Settings
{
    public string DataDir { get; init; } = "";

    /// <summary>The game server, with <see cref="Api"/> beside it; nothing for the local one.</summary>
    public Uri? Server { get; init; }

    public Uri? Api { get; init; }
    public WindowSize? Size { get; init; }
    public int? Frames { get; init; }
    public bool Verbose { get; init; }
    public bool WantsHelp { get; init; }
    public bool WantsVersion { get; init; }

    /// <summary>Lays the client's own settings over its defaults.</summary>
    public Func<GameConfigs, GameConfigs> Customise { get; init; } = configs => configs;
}

internal sealed record WindowSize(int Width, int Height)
{
    public const int Least = 180;
    public const int Most = 8192;
}

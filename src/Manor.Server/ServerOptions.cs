namespace Manor.Server;

public sealed record ServerOptions
{
    /// <summary>The folder of the database. One server at a time may use it.</summary>
    public required string DataDir { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes every draw repeat. Tokens and reward keys are secrets, and never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>The app version that the login answer asks for.</summary>
    public string ClientVersion { get; init; } = "1.0.1";

    /// <summary>Where the download-link service sends players whose app is too old.</summary>
    public string DownloadUrl { get; init; } = "";

    /// <summary>The base of picture addresses. Left empty, a listening server uses its own address.</summary>
    public string PublicUrl { get; init; } = "";

    /// <summary>Hears of faults. Refusals are ordinary answers and are not reported, and no line holds a request's text.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Whether a commit waits for the disk. Without that it survives a killed process, but not a power cut.</summary>
    public bool Durable { get; init; } = true;
}

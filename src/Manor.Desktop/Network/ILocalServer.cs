namespace Manor.Desktop.Network;

/// <summary>The server that the game brings along when the settings name none. Disposing it stops it, its data saved.</summary>
internal interface ILocalServer : IDisposable
{
    /// <summary>Called each frame on the main thread.</summary>
    /// <exception cref="StartupException">It cannot serve.</exception>
    void ThrowIfFailed();

    /// <summary>The game has settled after its launch (see <see cref="LaunchSettling"/>): on the main thread.</summary>
    void Settled();
}

/*
 * Owns a fresh temporary directory and deletes it, contents included, on disposal.
 */
namespace Manor.Server.Tests.Rig;

internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("manor-server-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

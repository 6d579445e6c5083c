using Microsoft.Identity.Client.Extensions.Msal;

namespace Manor.Desktop.Secrets;

/// <summary>
/// Data Protection on Windows, the Keychain on macOS, the Secret Service on Linux: there only while its default collection is
/// open, so that it never asks the player for a password (see <see cref="SecretService"/>).
/// </summary>
internal sealed class SystemKeyring : IKeyring
{
    private const string Service = "Manor";

    public byte[] Read(string entry) => Attempt(entry, storage => storage.ReadData()) ?? [];

    // Read back, because some keyrings take a secret without complaint and keep nothing.
    public bool TryWrite(string entry, byte[] secret) => Attempt(entry, storage =>
    {
        storage.WriteData(secret);
        return storage.ReadData().AsSpan().SequenceEqual(secret);
    });

    public void Remove(string entry) => Attempt(entry, storage =>
    {
        storage.Clear(ignoreExceptions: true);
        return true;
    });

    private static T? Attempt<T>(string entry, Func<Storage, T> use)
    {
        // The library touches a file of its own beside the entry, to tell other processes of a change. None listens.
        var marker = entry + ".keyring";
        KeyValuePair<string, string>[] attributes = [new("service", Service), new("entry", entry)];
        if (OperatingSystem.IsLinux() && !SecretService.IsOpen(attributes))
        {
            return default;
        }

        try
        {
            var place = new StorageCreationPropertiesBuilder(Path.GetFileName(marker), Path.GetDirectoryName(entry))
                .WithMacKeyChain(Service, entry)
                .WithLinuxKeyring("manor.login", "default", "Manor login", attributes[0], attributes[1]);
            return use(Storage.Create(place.Build()));
        }
        catch (Exception)
        {
            // A missing library, a missing daemon and a refused prompt each throw their own kind, and all mean the same.
            return default;
        }
        finally
        {
            if (!OperatingSystem.IsWindows() && File.Exists(marker) && new FileInfo(marker).Length == 0)
            {
                File.Delete(marker);
            }
        }
    }
}

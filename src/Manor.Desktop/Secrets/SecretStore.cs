using System.Security.Cryptography;
using Manor.Engine.Hosting;

namespace Manor.Desktop.Secrets;

/// <summary>
/// The game's secrets, served from memory. A keyring can be slow, so the vault is read while the window opens, and written
/// by another thread, in order, and only when something has changed.
/// </summary>
internal sealed class SecretStore : ISecretStore, IDisposable
{
    private readonly Vault vault;
    private readonly ILogSink log;
    private readonly Task<Dictionary<string, string>> loading;
    private Task saving = Task.CompletedTask;

    public SecretStore(Vault vault, ILogSink log)
    {
        (this.vault, this.log) = (vault, log);
        loading = Task.Run(() =>
        {
            var secrets = new Dictionary<string, string>();
            Attempt(() => Unpack(vault.Load(), secrets));
            return secrets;
        });
    }

    public string Read(string name) => loading.Join().GetValueOrDefault(name, "");

    public void Write(string name, string secret)
    {
        if (Read(name) == secret)
        {
            return;
        }

        var secrets = loading.Join();
        secrets[name] = secret;
        var packed = Pack(secrets);
        saving = saving.ContinueWith(_ => Attempt(packed.Length == 0 ? vault.Clear : () => vault.Save(packed)), TaskScheduler.Default);
    }

    public void Dispose() => saving.Join();

    private static byte[] Pack(Dictionary<string, string> secrets)
    {
        var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (var (name, secret) in secrets.Where(entry => entry.Value != ""))
        {
            writer.Write(name);
            writer.Write(secret);
        }

        return bytes.ToArray();
    }

    private static void Unpack(byte[] packed, Dictionary<string, string> secrets)
    {
        using var reader = new BinaryReader(new MemoryStream(packed));
        while (reader.BaseStream.Position < packed.Length)
        {
            secrets[reader.ReadString()] = reader.ReadString();
        }
    }

    // The worst that a lost secret costs is logging in again.
    private void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or CryptographicException or FormatException)
        {
            log.Write(LogLevel.Warning, $"The stored login is out of reach: {error.Message}");
        }
    }
}

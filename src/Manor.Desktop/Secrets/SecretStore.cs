using System.Diagnostics;
using System.Security.Cryptography;
using Manor.Engine.Hosting;

namespace Manor.Desktop.Secrets;

/// <summary>
/// The game's secrets, served from memory. Files are written by another thread, in order, and quitting waits for them. The
/// keyring is asked on a lane of its own that quitting does not wait for: it may be slow, and a game that is closed before it
/// has answered leaves the secrets in the encrypted file, to be lent to the keyring at the next start. The first read waits
/// for the secrets however long the keyring takes to give them, which it does without asking the player anything.
/// </summary>
internal sealed class SecretStore : ISecretStore, IDisposable
{
    // A keyring slower than this to give the login is worth a line in the log.
    private static readonly TimeSpan SlowKeyring = TimeSpan.FromSeconds(1);

    private readonly Vault vault;
    private readonly ILogSink log;
    private readonly Task<Dictionary<string, string>> loading;
    private readonly Lock gate = new();
    private Dictionary<string, string>? secrets;
    private Task files = Task.CompletedTask;
    private Task keyring = Task.CompletedTask;
    private int version;
    private bool mayBeInKeyring;
    private bool isClosed;
    private SecretPlace reported;

    public SecretStore(Vault vault, ILogSink log)
    {
        (this.vault, this.log) = (vault, log);
        loading = Task.Run(Load);
    }

    public string Read(string name) => Secrets.GetValueOrDefault(name, "");

    public void Write(string name, string secret)
    {
        if (Read(name) == secret)
        {
            return;
        }

        Secrets[name] = secret;
        var packed = Pack(Secrets);
        lock (gate)
        {
            var written = ++version;
            if (packed.Length == 0)
            {
                OnFiles(vault.Clear);
                OnKeyring(() =>
                {
                    if (mayBeInKeyring)
                    {
                        vault.Recall();
                    }
                });
            }
            else
            {
                OnFiles(() =>
                {
                    vault.Keep(packed);
                    Report(SecretPlace.File);
                });
                OnKeyring(() => Lend(packed, written));
            }
        }
    }

    /// <summary>Waits for the files, never for the keyring.</summary>
    public void Dispose()
    {
        Task pending;
        lock (gate)
        {
            isClosed = true;
            pending = files;
        }

        pending.Join();
    }

    /// <summary>Waits for the keyring as well: how a test sees the end of its work.</summary>
    internal void Settle()
    {
        Task Lane(ref Task lane)
        {
            lock (gate)
            {
                return lane;
            }
        }

        Lane(ref keyring).Join();
        Lane(ref files).Join();
    }

    private Dictionary<string, string> Secrets => secrets ??= loading.Join();

    private Dictionary<string, string> Load()
    {
        var loaded = new Dictionary<string, string>();
        var place = vault.Place;
        mayBeInKeyring = place == SecretPlace.Keyring;
        var reading = Stopwatch.StartNew();
        Attempt(() => Unpack(vault.Load(), loaded));
        if (place == SecretPlace.Keyring && loaded.Count == 0)
        {
            log.Write(LogLevel.Warning, "The system keyring did not give the stored login: it is locked or gone, so the player logs in again.");
        }
        else if (place == SecretPlace.Keyring && reading.Elapsed > SlowKeyring)
        {
            log.Write(LogLevel.Information, $"The system keyring took {reading.Elapsed.TotalSeconds:0.0} s to give the stored login.");
        }

        Report(loaded.Count > 0 ? place : SecretPlace.None);
        if (place == SecretPlace.File && loaded.Count > 0)
        {
            var packed = Pack(loaded);
            OnKeyring(() => Lend(packed, written: 0));
        }

        return loaded;
    }

    // The keyring may take the secrets long after they were written, or never.
    private void Lend(byte[] packed, int written)
    {
        mayBeInKeyring = true;
        var isLent = vault.TryLend(packed);
        lock (gate)
        {
            if (version == written && !isClosed)
            {
                OnFiles(() =>
                {
                    if (isLent)
                    {
                        vault.MarkLent();
                    }

                    Report(isLent ? SecretPlace.Keyring : SecretPlace.File);
                });
            }
        }
    }

    private void Report(SecretPlace place)
    {
        if (place != reported)
        {
            reported = place;
            log.Write(LogLevel.Information, place switch
            {
                SecretPlace.Keyring => "The login is kept in the system keyring.",
                SecretPlace.File => "The login is kept in the encrypted file in the data folder, until an open keyring takes it.",
                _ => "No login is stored.",
            });
        }
    }

    private void OnFiles(Action work)
    {
        lock (gate)
        {
            files = files.ContinueWith(_ => Attempt(work), TaskScheduler.Default);
        }
    }

    private void OnKeyring(Action work)
    {
        lock (gate)
        {
            keyring = keyring.ContinueWith(_ => Attempt(work), TaskScheduler.Default);
        }
    }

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

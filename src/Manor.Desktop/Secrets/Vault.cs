using System.Security.Cryptography;
using System.Text;
using Manor.Engine.Storage;

namespace Manor.Desktop.Secrets;

/// <summary>
/// Keeps the secrets that one data folder has for one server. Its owner-only file either says that they are in the keyring or
/// holds them encrypted: on a machine without a keyring, and until the keyring has taken them. With no file there are none,
/// and the keyring is not even asked.
/// </summary>
/// <param name="server">Nothing for the local server.</param>
internal sealed class Vault(string folder, Uri? server, IKeyring keyring)
{
    private const byte InKeyring = (byte)'K';
    private const byte Encrypted = (byte)'E';

    private string FilePath => field ??= Path.Combine(
        folder, server is null ? "local" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri)), 0, 12));

    public SecretPlace Place => ReadFile() switch
    {
        [InKeyring] => SecretPlace.Keyring,
        [Encrypted, ..] => SecretPlace.File,
        _ => SecretPlace.None,
    };

    /// <summary>Can take as long as the keyring does, when the file says that they are there.</summary>
    /// <exception cref="CryptographicException">The file is damaged, or was written by another user or machine.</exception>
    public byte[] Load() => ReadFile() switch
    {
        [InKeyring] => keyring.Read(FilePath),
        [Encrypted, .. var box] => MachineCipher.Open(box),
        _ => [],
    };

    /// <summary>Keeps the secrets in the encrypted file. It never asks the keyring, so it is quick.</summary>
    public void Keep(byte[] secrets)
    {
        Directory.CreateDirectory(folder);
        AtomicFile.Write(FilePath, [Encrypted, .. MachineCipher.Seal(secrets)], ownerOnly: true);
    }

    /// <summary>Offers the secrets to the keyring, which may first ask the player something, for as long as the player takes.</summary>
    public bool TryLend(byte[] secrets) => keyring.TryWrite(FilePath, secrets);

    /// <summary>The keyring has the secrets that the file holds: the file keeps only a note of that.</summary>
    public void MarkLent()
    {
        if (Place == SecretPlace.File)
        {
            AtomicFile.Write(FilePath, [InKeyring], ownerOnly: true);
        }
    }

    public void Clear()
    {
        if (File.Exists(FilePath))
        {
            File.Delete(FilePath);
        }
    }

    /// <summary>Takes the secrets back from the keyring, if it has them. Like lending, it can take long.</summary>
    public void Recall() => keyring.Remove(FilePath);

    private byte[] ReadFile() => File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : [];
}

internal enum SecretPlace
{
    None,
    Keyring,
    File,
}

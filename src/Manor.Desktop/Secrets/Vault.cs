using System.Security.Cryptography;
using System.Text;
using Manor.Engine.Storage;

namespace Manor.Desktop.Secrets;

/// <summary>
/// Keeps the secrets that one data folder has for one server. Its owner-only file either says that they are in the keyring or,
/// on a machine without one, holds them encrypted. With no file there are none, and the keyring is not even asked.
/// </summary>
/// <param name="server">Nothing for the local server.</param>
internal sealed class Vault(string folder, Uri? server, IKeyring keyring)
{
    private const byte InKeyring = (byte)'K';
    private const byte Encrypted = (byte)'E';

    private string FilePath => field ??= Path.Combine(
        folder, server is null ? "local" : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri)), 0, 12));

    /// <exception cref="CryptographicException">The file is damaged, or was written by another user or machine.</exception>
    public byte[] Load() => ReadFile() switch
    {
        [InKeyring] => keyring.Read(FilePath),
        [Encrypted, .. var box] => MachineCipher.Open(box),
        _ => [],
    };

    public void Save(byte[] secrets)
    {
        Directory.CreateDirectory(folder);
        byte[] file = keyring.TryWrite(FilePath, secrets) ? [InKeyring] : [Encrypted, .. MachineCipher.Seal(secrets)];
        AtomicFile.Write(FilePath, file, ownerOnly: true);
    }

    public void Clear()
    {
        if (ReadFile() is [var place, ..])
        {
            File.Delete(FilePath);
            if (place == InKeyring)
            {
                keyring.Remove(FilePath);
            }
        }
    }

    private byte[] ReadFile() => File.Exists(FilePath) ? File.ReadAllBytes(FilePath) : [];
}

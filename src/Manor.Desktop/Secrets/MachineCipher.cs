using System.Security.Cryptography;
using System.Text;

namespace Manor.Desktop.Secrets;

/// <summary>
/// AES-GCM under a key derived from this machine and user. It makes a data folder that is copied, backed up or sent with a bug
/// report useless elsewhere; against other users of this machine, the file's permissions are the guard.
/// </summary>
internal static class MachineCipher
{
    private const string MachineIdFile = "/etc/machine-id";
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    public static byte[] Seal(byte[] plain)
    {
        var box = new byte[HeaderSize + plain.Length];
        var nonce = box.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = Cipher(nonce);
        cipher.Encrypt(nonce, plain, box.AsSpan(HeaderSize), box.AsSpan(NonceSize, TagSize));
        return box;
    }

    public static byte[] Open(byte[] box)
    {
        var plain = box.Length >= HeaderSize ? new byte[box.Length - HeaderSize] : throw new CryptographicException("It is cut short.");
        var nonce = box.AsSpan(0, NonceSize);
        using var cipher = Cipher(nonce);
        cipher.Decrypt(nonce, box.AsSpan(HeaderSize), box.AsSpan(NonceSize, TagSize), plain);
        return plain;
    }

    private static AesGcm Cipher(ReadOnlySpan<byte> salt)
    {
        var machine = File.Exists(MachineIdFile) && File.ReadAllText(MachineIdFile) is { Length: > 0 } id ? id : Environment.MachineName;
        var identity = Encoding.UTF8.GetBytes($"{machine}\n{Environment.UserName}");
        var key = HKDF.DeriveKey(HashAlgorithmName.SHA256, identity, KeySize, salt.ToArray(), "Manor secrets"u8.ToArray());
        return new AesGcm(key, TagSize);
    }
}

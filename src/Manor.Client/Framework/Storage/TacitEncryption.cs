/*
 * Turns text or bytes into hexadecimal digests, and scrambles text reversibly. Encrypt masks the
 * UTF-8 bytes with two random salts, encodes them, and places one salt before the body and the
 * other in its middle. Decrypt finds both by position alone, so the two methods must agree on the
 * salt length and on how the middle is rounded. The text overloads of the digests pass through
 * Bytes to the byte overloads, which share Hex.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Manor.Client.Framework.Storage;

/// <summary>Hexadecimal digests, and a scrambler. The scrambled text carries its own salts: it hides from a glance, and no more.</summary>
public static class TacitEncryption
{
    private const string charsets = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int SaltLength = 8;

    public static string Encrypt(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        // Fresh salts for each call make the same text come out differently each time.
        var first = RandomNumberGenerator.GetString(charsets, SaltLength);
        var second = RandomNumberGenerator.GetString(charsets, SaltLength);
        var body = Base64Url.EncodeToString(Mask(Encoding.UTF8.GetBytes(text), first, second));
        return first + body.Insert(body.Length / 2, second);
    }

    /// <summary>The text that was scrambled, or "" for anything else.</summary>
    public static string Decrypt(string? scrambled)
    {
        // Two salts take 16 characters, and even one masked byte encodes to two more, so 18 is the
        // shortest possible input.
        if (scrambled is not { Length: > 2 * SaltLength + 1 })
        {
            return "";
        }

        var rest = scrambled[SaltLength..];
        // Repeats the division in Encrypt. "Hi" gives a body of 3 characters, so the salt went in
        // at 1; here rest has 11, and (11 - 8) / 2 is 1 again.
        var middle = (rest.Length - SaltLength) / 2;
        var body = rest.Remove(middle, SaltLength);
        return Base64Url.IsValid(body)
            ? Encoding.UTF8.GetString(Mask(Base64Url.DecodeFromChars(body), scrambled[..SaltLength], rest.Substring(middle, SaltLength)))
            : "";
    }

    public static string Md5(string? text, bool upperCase = false, bool isShort = false) => Md5(Bytes(text), upperCase, isShort);

    public static string Md5(byte[]? bytes, bool upperCase = false, bool isShort = false)
    {
        var digest = Hex(MD5.HashData, bytes, upperCase);
        // The short form is the middle 16 of the 32 digits. An empty digest has nothing to cut.
        return isShort && digest.Length > 0 ? digest.Substring(8, 16) : digest;
    }

    public static string Sha1(string? text, bool upperCase = false) => Sha1(Bytes(text), upperCase);

    public static string Sha1(byte[]? bytes, bool upperCase = false) => Hex(SHA1.HashData, bytes, upperCase);

    public static string Sha256(string? text, bool upperCase = false) => Sha256(Bytes(text), upperCase);

    public static string Sha256(byte[]? bytes, bool upperCase = false) => Hex(SHA256.HashData, bytes, upperCase);

    public static string Sha512(string? text, bool upperCase = false) => Sha512(Bytes(text), upperCase);

    public static string Sha512(byte[]? bytes, bool upperCase = false) => Hex(SHA512.HashData, bytes, upperCase);

    private static byte[] Bytes(string? text) => Encoding.UTF8.GetBytes(text ?? "");

    /// <summary>
    /// Null and empty input give "" and not the digest of zero bytes.
    /// </summary>
    private static string Hex(Func<byte[], byte[]> hash, byte[]? bytes, bool upperCase) =>
        bytes is null or [] ? "" : upperCase ? Convert.ToHexString(hash(bytes)) : Convert.ToHexStringLower(hash(bytes));

    /// <summary>
    /// Exclusive or undoes itself, so the same call masks and unmasks. The salts repeat every eight
    /// bytes.
    /// </summary>
    private static byte[] Mask(byte[] bytes, string first, string second) =>
        [.. bytes.Select((value, i) => (byte)(value ^ first[i % SaltLength] ^ second[i % SaltLength]))];
}

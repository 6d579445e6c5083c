using System.Security.Cryptography;
using System.Text;

namespace Manor.Server.Shared;

/// <summary>Tokens and keys. Only their digests are stored; 256 random bits need no salt.</summary>
internal static class Secrets
{
    public static string Create() => RandomNumberGenerator.GetHexString(64, lowercase: true);

    public static string Digest(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}

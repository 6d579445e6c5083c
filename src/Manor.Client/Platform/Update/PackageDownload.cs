/*
 * Starts downloading as soon as it is constructed, on a pool thread. The owner polls Progress and
 * Failure and disposes the object when done. RunAsync checks the address, SaveAsync writes and
 * hashes the stream in one pass, and the digest decides the outcome. Errors on the way come back
 * as text in Failure.
 */
using System.Security.Cryptography;

namespace Manor.Client.Platform.Update;

/// <summary>Streams a package into a file in the background. A file that is not the expected package does not stay.</summary>
internal sealed class PackageDownload : IDisposable
{
    private readonly CancellationTokenSource abandoned = new();

    public PackageDownload(HttpClient http, string link, string sha256, string file) =>
        Failure = Task.Run(() => RunAsync(http, link, sha256, file));

    /// <summary>From 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Ends with nothing for a good package, and otherwise with what went wrong.</summary>
    public Task<string?> Failure { get; }

    /// <summary>
    /// Cancels a transfer still under way. The cancellation surfaces as an exception in RunAsync,
    /// which deletes the partial file.
    /// </summary>
    public void Dispose() => abandoned.Cancel();

    private static void DemandSafeOrigin(Uri address)
    {
        // HTTPS passes for any host, plain HTTP only for a loopback one.
        if (address.Scheme != Uri.UriSchemeHttps && !(address.Scheme == Uri.UriSchemeHttp && address.IsLoopback))
        {
            throw new InvalidDataException("安装包必须通过 HTTPS 下载");
        }
    }

    private async Task<string?> RunAsync(HttpClient http, string link, string sha256, string file)
    {
        try
        {
            DemandSafeOrigin(new Uri(link));
            using var response = await http.GetAsync(link, HttpCompletionOption.ResponseHeadersRead, abandoned.Token);
            // HttpClient may have followed redirects, so the address that finally answered is
            // checked too, before any of the body is saved.
            DemandSafeOrigin(response.RequestMessage?.RequestUri ?? new Uri(link));
            var digest = await SaveAsync(response.EnsureSuccessStatusCode().Content, file);
            // Case is ignored because ToHexString gives capitals. A mismatch throws so that it
            // reaches the same cleanup as other errors.
            return digest.Equals(sha256, StringComparison.OrdinalIgnoreCase) ? null : throw new InvalidDataException("安装包校验失败");
        }
        catch (Exception exception)
        {
            // SaveAsync has closed its stream by now, so the file is no longer held open by it.
            File.Delete(file);
            return exception.Message;
        }
    }

    /// <summary>Returns the SHA-256 of what it wrote.</summary>
    private async Task<string> SaveAsync(HttpContent content, string file)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        await using var source = await content.ReadAsStreamAsync(abandoned.Token);
        await using var target = File.Create(file);
        var buffer = new byte[64 << 10];
        while (await source.ReadAsync(buffer, abandoned.Token) is var count and > 0)
        {
            hash.AppendData(buffer, 0, count);
            await target.WriteAsync(buffer.AsMemory(0, count), abandoned.Token);
            // With 262,144 of 1,048,576 bytes written this gives 0.25. Without a stated length it
            // stays 0 until the end.
            Progress = content.Headers.ContentLength is { } length ? (float)target.Position / length : 0;
        }

        Progress = 1;
        return Convert.ToHexString(hash.GetHashAndReset());
    }
}

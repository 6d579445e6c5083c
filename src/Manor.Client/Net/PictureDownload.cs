using System.Net;

namespace Manor.Client.Net;

/// <summary>
/// Fetches a picture from a web address that the server named, which may be anyone's. Whoever answers can make the fetch cost
/// only so much: a few redirects, each to a web address, a body of a bounded size and a bounded time, decoded no larger than
/// asked. The request says nothing of the player: it carries no cookie, no token and no name of the game.
/// </summary>
/// <param name="http">A client that follows no redirect and keeps no cookies itself (<see cref="Engine.Hosting.GameHost.Pictures"/>).</param>
public sealed class PictureDownload(HttpClient http, TimeProvider clock)
{
    /// <summary>A head is a few kilobytes, a card's picture a few dozen.</summary>
    public const int LargestFile = 1 << 20;

    public const int MostRedirects = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    // A list of heads asks for them all at once; decoding two at a time keeps what they take while they are whole small.
    private readonly SemaphoreSlim decoding = new(2);

    /// <summary>The picture, no longer than <paramref name="mostSide"/> pixels either way; or nothing, and why.</summary>
    public async Task<(Sprite? Picture, string? Failure)> Fetch(string address, int mostSide)
    {
        using var patience = new CancellationTokenSource(Patience, clock);
        try
        {
            var file = await Read(address, patience.Token).ConfigureAwait(false);
            await decoding.WaitAsync(patience.Token).ConfigureAwait(false);
            try
            {
                return Sprite.Decode(file, address, mostSide) is { } picture ? (picture, null) : (null, "not a picture of a sane size");
            }
            finally
            {
                decoding.Release();
            }
        }
        catch (Exception exception)
        {
            return (null, exception.Message);
        }
    }

    private static bool IsWeb(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    private async Task<byte[]> Read(string address, CancellationToken patience)
    {
        var next = new Uri(address, UriKind.Absolute);
        for (var redirects = 0; ; redirects++)
        {
            if (!IsWeb(next))
            {
                throw new InvalidDataException($"a picture is not fetched from {next.Scheme}:");
            }

            // A request of our own at each step, so that nothing of an earlier host's answer goes on to the next.
            using var request = new HttpRequestMessage(HttpMethod.Get, next);
            request.Headers.Accept.ParseAdd("image/png, image/jpeg");
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience).ConfigureAwait(false);
            if (IsRedirect(response.StatusCode) && response.Headers.Location is { } location)
            {
                if (redirects == MostRedirects)
                {
                    throw new InvalidDataException("too many redirects");
                }

                next = location.IsAbsoluteUri ? location : new Uri(next, location);
                continue;
            }

            response.EnsureSuccessStatusCode();
            if (response.Content.Headers.ContentLength > LargestFile)
            {
                throw new InvalidDataException("too large for a picture");
            }

            await using var body = await response.Content.ReadAsStreamAsync(patience).ConfigureAwait(false);
            return await ReadBounded(body, patience).ConfigureAwait(false);
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => status is HttpStatusCode.MovedPermanently or HttpStatusCode.Found
        or HttpStatusCode.SeeOther or HttpStatusCode.TemporaryRedirect or HttpStatusCode.PermanentRedirect;

    // A length in the headers may be missing or false: what is read stops one byte past the largest picture.
    private static async Task<byte[]> ReadBounded(Stream body, CancellationToken patience)
    {
        var buffer = new byte[16 << 10];
        using var file = new MemoryStream();
        while (await body.ReadAsync(buffer, patience).ConfigureAwait(false) is var count and > 0)
        {
            if (file.Length + count > LargestFile)
            {
                throw new InvalidDataException("too large for a picture");
            }

            file.Write(buffer, 0, count);
        }

        return file.ToArray();
    }
}

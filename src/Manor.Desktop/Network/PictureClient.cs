using System.Net;
using Manor.Client.Net;

namespace Manor.Desktop.Network;

/// <summary>The web client for pictures from anywhere: the game follows redirects itself, and nothing of the player goes out.</summary>
internal static class PictureClient
{
    public static HttpClient Create() => new(new SocketsHttpHandler
    {
        Proxy = new ProxyExceptLoopback(),
        AllowAutoRedirect = false,
        UseCookies = false,
        Credentials = null,
        AutomaticDecompression = DecompressionMethods.None,
        ConnectTimeout = TimeSpan.FromSeconds(10),
        MaxResponseHeadersLength = 16,
        MaxResponseDrainSize = 0,
        ActivityHeadersPropagator = null,
    })
    {
        Timeout = TimeSpan.FromSeconds(15),
        MaxResponseContentBufferSize = PictureDownload.LargestFile,
    };
}

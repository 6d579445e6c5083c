using System.Net;
using System.Net.Sockets;
using System.Text;
using Manor.Client.Net;
using Manor.Desktop.Network;
using Manor.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Manor.Desktop.Tests;

/// <summary>Heads fetched through the desktop's picture client from a host on loopback that means harm.</summary>
public sealed class PictureTests : IDisposable
{
    private readonly HostilePictures host = new();
    private readonly HttpClient http = PictureClient.Create();
    private readonly FakeTimeProvider clock = new();

    public void Dispose()
    {
        http.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData("/head.png", 1, true)]
    [InlineData("/hop/3", 4, true)]
    [InlineData("/hop/4", 4, false)]
    [InlineData("/loop", 4, false)]
    [InlineData("/to/file:///etc/passwd", 1, false)]
    [InlineData("/to/ftp://127.0.0.1/head.png", 1, false)]
    [InlineData("/to/data:image/png;base64,iVBORw0KGgo=", 1, false)]
    [InlineData("/endless", 1, false)]
    [InlineData("/claims-a-gigabyte", 1, false)]
    [InlineData("/not-found", 1, false)]
    [InlineData("/not-a-picture", 1, false)]
    public async Task A_picture_is_fetched_through_a_few_redirects_to_web_addresses_only_and_within_a_bounded_size(
        string path, int requests, bool isFetched)
    {
        var (picture, failure) = await Fetch(path);

        Assert.True(isFetched == picture is not null, failure);
        Assert.Equal(requests, host.Requests.Count);
        Assert.InRange(host.BytesSent, 0, PictureDownload.LargestFile + (8 << 20));
    }

    [Fact]
    public async Task A_huge_picture_is_decoded_no_larger_than_asked()
    {
        var (picture, failure) = await Fetch("/huge.jpg", mostSide: 256);

        Assert.Equal(new(256, 128), picture?.Size ?? throw new Xunit.Sdk.XunitException(failure));
    }

    [Fact]
    public async Task Nothing_that_could_tell_who_asks_goes_out_not_even_a_cookie_that_the_host_set()
    {
        await Fetch("/head.png");
        await Fetch("/hop/1");

        Assert.Equal(3, host.Requests.Count);
        Assert.All(host.Requests, request => Assert.Equal(["accept", "host"], request.Headers.Order()));
    }

    [Fact]
    public async Task A_host_that_sends_a_byte_at_a_time_is_given_up_after_a_while()
    {
        var fetch = PictureDownload.Fetch(http, host.Address + "/drip", 256, clock);
        await Task.Delay(500);
        Assert.False(fetch.IsCompleted);
        clock.Advance(TimeSpan.FromSeconds(16));

        Assert.Null((await fetch.WaitAsync(TimeSpan.FromSeconds(10))).Picture);
    }

    private Task<(Engine.Drawing.Sprite? Picture, string? Failure)> Fetch(string path, int mostSide = 256) =>
        PictureDownload.Fetch(http, host.Address + path, mostSide, clock).WaitAsync(TimeSpan.FromSeconds(20));

    /// <summary>Answers by the path: redirects, endless or lying bodies, and pictures; and writes down what each request said.</summary>
    private sealed class HostilePictures : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);
        private readonly CancellationTokenSource closing = new();
        private readonly byte[] head = TestPictures.Png(64, 64);
        private readonly byte[] huge = TestPictures.Jpeg(4096, 2048);
        private long bytesSent;

        public HostilePictures()
        {
            listener.Start();
            Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
            _ = Task.Run(Serve);
        }

        public string Address { get; }

        public List<(string Path, List<string> Headers)> Requests { get; } = [];

        public long BytesSent => Interlocked.Read(ref bytesSent);

        public void Dispose()
        {
            closing.Cancel();
            listener.Stop();
        }

        private async Task Serve()
        {
            while (!closing.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(closing.Token);
                _ = Task.Run(async () =>
                {
                    using (client)
                    {
                        try
                        {
                            await Answer(client.GetStream());
                        }
                        catch (IOException)
                        {
                            // The game hung up on us, as it should.
                        }
                    }
                });
            }
        }

        private async Task Answer(NetworkStream stream)
        {
            var lines = new List<string>();
            var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            while (await reader.ReadLineAsync(closing.Token) is { Length: > 0 } line)
            {
                lines.Add(line);
            }

            var path = lines[0].Split(' ')[1];
            lock (Requests)
            {
                Requests.Add((path, [.. lines.Skip(1).Select(line => line[..line.IndexOf(':')].ToLowerInvariant())]));
            }

            switch (path)
            {
                case "/head.png":
                    await Send(stream, "200 OK", $"Content-Type: image/png\r\nSet-Cookie: player=100002; Path=/\r\nContent-Length: {head.Length}", head);
                    break;
                case "/huge.jpg":
                    await Send(stream, "200 OK", $"Content-Length: {huge.Length}", huge);
                    break;
                case "/loop":
                    await Send(stream, "302 Found", "Location: /loop\r\nContent-Length: 0");
                    break;
                case ['/', 'h', 'o', 'p', '/', .. var left]:
                    var next = int.Parse(left, System.Globalization.CultureInfo.InvariantCulture) - 1;
                    await Send(stream, "307 Temporary Redirect", $"Location: {(next == 0 ? "/head.png" : $"/hop/{next}")}\r\nContent-Length: 0");
                    break;
                case ['/', 't', 'o', '/', .. var target]:
                    await Send(stream, "301 Moved Permanently", $"Location: {target}\r\nContent-Length: 0");
                    break;
                case "/endless":
                    await Send(stream, "200 OK", "Connection: close");
                    for (var chunk = new byte[64 << 10]; BytesSent < 256 << 20;)
                    {
                        await Send(stream, chunk);
                    }

                    break;
                case "/claims-a-gigabyte":
                    await Send(stream, "200 OK", "Content-Length: 1073741824", head);
                    break;
                case "/drip":
                    await Send(stream, "200 OK", "Content-Length: 100000");
                    for (var count = 0; count < 600; count++)
                    {
                        await Send(stream, [0x89]);
                        await Task.Delay(50, closing.Token);
                    }

                    break;
                case "/not-a-picture":
                    await Send(stream, "200 OK", "Content-Length: 64", new byte[64]);
                    break;
                default:
                    await Send(stream, "404 Not Found", "Content-Length: 0");
                    break;
            }
        }

        private Task Send(NetworkStream stream, string status, string headers, byte[]? body = null) =>
            Send(stream, [.. Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\n{headers}\r\n\r\n"), .. body ?? []]);

        private async Task Send(NetworkStream stream, byte[] bytes)
        {
            await stream.WriteAsync(bytes, closing.Token);
            Interlocked.Add(ref bytesSent, bytes.Length);
        }
    }
}

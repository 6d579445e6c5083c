/*
 * Serves scripted HTTP answers to the game's picture loader from a free loopback port. The
 * constructor starts the accept loop in the background, and each connection gets a task that reads
 * one request, records it, sends the answer chosen by its path and closes the connection. All
 * writes go through the last Send, which keeps the total in BytesSent. Dispose cancels the token
 * on which the accept, reads, writes and delays wait.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Manor.Testing;

/// <summary>
/// A host of pictures on loopback that means harm. It answers by the path: redirects that never end or lead off the web, endless,
/// slow or lying bodies, and pictures that claim millions of pixels; and it writes down what each request said. The local server's
/// heads ("/heads/head-NN.png") are ordinary up to the twelfth, and from the thirteenth on each claims millions of pixels.
/// </summary>
public sealed class HostilePictureHost : IDisposable
{
    /// <summary>The heads that the local server gives out itself.</summary>
    public const int OrdinaryHeads = 12;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource closing = new();
    private readonly byte[] head = TestPictures.Png(64, 64);
    /// <summary>
    /// Built on first request and then shared, so tests that never ask for a large picture don't
    /// pay for encoding one.
    /// </summary>
    private readonly Lazy<byte[]> huge = new(() => TestPictures.Jpeg(4096, 2048));
    private readonly Lazy<byte[]>[] hugeHeads =
        [new(() => TestPictures.Png(4096, 4096)), new(() => TestPictures.Jpeg(4096, 4096)), new(() => TestPictures.Png(2048, 2048))];
    private long bytesSent;

    public HostilePictureHost()
    {
        // Must come before the address is built: the listener is bound to port 0 and learns its
        // real port only on starting.
        listener.Start();
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";
        _ = Task.Run(Serve);
    }

    public string Address { get; }

    /// <summary>
    /// Holds header names in lower case without their values. Connections add to it in parallel,
    /// under a lock on the list itself.
    /// </summary>
    public List<(string Path, List<string> Headers)> Requests { get; } = [];

    /// <summary>
    /// Counts response heads as well as bodies, over all connections.
    /// </summary>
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
            // Not awaited, so an endless or dripping answer doesn't keep other connections
            // waiting.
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
        // Stops at the blank line that ends the request head; a request body would stay unread.
        while (await reader.ReadLineAsync(closing.Token) is { Length: > 0 } line)
        {
            lines.Add(line);
        }

        // The middle part of the request line: "GET /loop HTTP/1.1" gives "/loop", with any query
        // still attached.
        var path = lines[0].Split(' ')[1];
        lock (Requests)
        {
            Requests.Add((path, [.. lines.Skip(1).Select(line => line[..line.IndexOf(':')].ToLowerInvariant())]));
        }

        switch (path)
        {
            case "/head.png":
                // The cookie is there to be noticed: if the client keeps it, later entries in
                // Requests show a "cookie" header.
                await Send(stream, "200 OK", $"Content-Type: image/png\r\nSet-Cookie: player=100002; Path=/\r\nContent-Length: {head.Length}", head);
                break;
            case "/huge.jpg":
                await Send(stream, "200 OK", $"Content-Length: {huge.Value.Length}", huge.Value);
                break;
            // "/heads/head-07.png" leaves "07.png", so 7, an ordinary head; 13 is past the twelfth
            // and takes hugeHeads[13 % 3], the JPEG, still labelled image/png. A name without a
            // number falls through to the 404.
            case ['/', 'h', 'e', 'a', 'd', 's', '/', 'h', 'e', 'a', 'd', '-', .. var number]
                when int.TryParse(number.Replace(".png", ""), System.Globalization.CultureInfo.InvariantCulture, out var index):
                var picture = index <= OrdinaryHeads ? head : hugeHeads[index % hugeHeads.Length].Value;
                await Send(stream, "200 OK", $"Content-Type: image/png\r\nContent-Length: {picture.Length}", picture);
                break;
            case "/loop":
                await Send(stream, "302 Found", "Location: /loop\r\nContent-Length: 0");
                break;
            // Counts down one redirect at a time: "/hop/3" leads to "/hop/2", "/hop/1" and then
            // "/head.png", three redirects in all.
            case ['/', 'h', 'o', 'p', '/', .. var left]:
                var next = int.Parse(left, System.Globalization.CultureInfo.InvariantCulture) - 1;
                await Send(stream, "307 Temporary Redirect", $"Location: {(next == 0 ? "/head.png" : $"/hop/{next}")}\r\nContent-Length: 0");
                break;
            // Whatever follows "/to/" becomes the Location unchanged, so the test chooses where
            // the redirect leads.
            case ['/', 't', 'o', '/', .. var target]:
                await Send(stream, "301 Moved Permanently", $"Location: {target}\r\nContent-Length: 0");
                break;
            case "/endless":
                // With no Content-Length, only the closing of the connection ends the body. The
                // loop stops once the host's total reaches 256 MiB, which bounds a client that
                // never hangs up.
                await Send(stream, "200 OK", "Connection: close");
                for (var chunk = new byte[64 << 10]; BytesSent < 256 << 20;)
                {
                    await Send(stream, chunk);
                }

                break;
            case "/claims-a-gigabyte":
                // Declares 1 GiB but sends only the small picture before closing, so a client that
                // reserves memory by the header shows itself.
                await Send(stream, "200 OK", "Content-Length: 1073741824", head);
                break;
            case "/drip":
                await Send(stream, "200 OK", "Content-Length: 100000");
                // One byte every 50 ms for 600 rounds: at least 30 seconds for 600 of the 100000
                // bytes declared. Data keeps arriving, so a timeout on silence alone would not end
                // it.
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
        // Added only after the write completes, so a client that stops reading soon stops the
        // count too.
        Interlocked.Add(ref bytesSent, bytes.Length);
    }
}

/*
 * Exercises the server's HTTP and WebSocket front and its command-line flags. Some tests start a
 * LocalServer on a temporary folder and speak to it through the shared http client and a
 * ClientWebSocket; others stay in process, through TestServer.Web or HttpGateway.ServeAsync, where
 * a request body can be made to fail. Options gives each LocalServer the same folder and fault
 * queue, so a test can open the folder twice or check that nothing was logged. Each LocalServer is
 * disposed inside its test, before Dispose releases the folder.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Server.Hosting;
using Microsoft.AspNetCore.Http;

namespace Manor.Server.Tests.Hosting;

public sealed class LocalServerTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// The proxy is off so that local requests do not go through one configured on the machine;
    /// ConnectAsync hands this client to the WebSocket as well.
    /// </summary>
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly CancellationTokenSource patience = new(TimeSpan.FromMinutes(1));

    private const string UrlEncoded = "application/x-www-form-urlencoded";
    private const string WholePart = "--cut\r\nContent-Disposition: form-data; name=code\r\n\r\nlandowner\r\n--cut--\r\n";

    private readonly ConcurrentQueue<string> faults = new();

    private ServerOptions Options => new() { DataDir = folder.Path, Durable = false, Log = faults.Enqueue };

    public void Dispose()
    {
        http.Dispose();
        patience.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task A_player_logs_in_over_real_sockets_and_stopping_frees_the_folder()
    {
        await using (var server = await LocalServer.StartAsync(Options))
        {
            var form = new FormUrlEncodedContent([new("code", "landowner")]);
            var exchange = await http.PostAsync($"{server.ApiAddress}/api/user/wechatLogin", form);
            var token = WireJson.Read<TokenData>(await exchange.Content.ReadAsStringAsync())!.result!.token;

            using var socket = await ConnectAsync(server);
            var login = Encoding.UTF8.GetBytes(WireJson.Write(new RequestEnvelope("Index", "enter", new { token })));
            // The login is cut after nine bytes and only the second piece ends the message, so the
            // server has to join the pieces before it parses the JSON.
            await socket.SendAsync(login.AsMemory(..9), WebSocketMessageType.Binary, endOfMessage: false, patience.Token);
            await socket.SendAsync(login.AsMemory(9..), WebSocketMessageType.Binary, endOfMessage: true, patience.Token);

            var buffer = new byte[4096];
            // One receive has to bring the whole answer: a text longer than the 4096-byte buffer
            // would be cut short and fail to parse.
            var answer = await socket.ReceiveAsync(buffer, patience.Token);
            var player = Frame.Parse(Encoding.UTF8.GetString(buffer, 0, answer.Count)).As<EnterData>();
            Assert.Equal(WebSocketMessageType.Text, answer.MessageType);
            Assert.NotEmpty(await http.GetByteArrayAsync(player.avatar));
            await Assert.ThrowsAsync<DataFolderException>(() => LocalServer.StartAsync(Options));
        }

        // Leaving the block has disposed the server, so opening the folder again is itself the
        // check: an exception here fails the test.
        new GameServer(Options).Dispose();
    }

    [Fact]
    public async Task Web_pages_and_oversized_frames_are_turned_away()
    {
        await using var server = await LocalServer.StartAsync(Options);
        using var socket = await ConnectAsync(server);
        await socket.SendAsync(new byte[SocketSession.LargestFrame + 1], WebSocketMessageType.Binary, true, patience.Token);
        Assert.Equal(WebSocketCloseStatus.MessageTooBig, (await socket.ReceiveAsync(new byte[64], patience.Token)).CloseStatus);

        // Set only after the socket has connected, since the handshake goes through the same
        // client and would carry this header too.
        http.DefaultRequestHeaders.Add("Origin", "https://example.com");
        Assert.Equal(HttpStatusCode.Forbidden, (await http.GetAsync($"{server.ApiAddress}/heads/head-01.png")).StatusCode);
    }

    /// <summary>
    /// The first row decodes to two Chinese characters with a space between them, from the plus
    /// sign; %E4%B8 is the first character cut short after two of its three bytes. The other
    /// refusals cover a zero byte, bytes that are not UTF-8, broken escapes, excess size, an
    /// unfinished part and unusable content types.
    /// </summary>
    [Theory]
    [InlineData(UrlEncoded, "code=%E4%B8%AD+%E6%96%87", HttpStatusCode.OK)]
    [InlineData(UrlEncoded, "code=abc%00d", HttpStatusCode.BadRequest)]
    [InlineData(UrlEncoded, "code=abc%FFd", HttpStatusCode.BadRequest)]
    [InlineData(UrlEncoded, "code=%E4%B8", HttpStatusCode.BadRequest)]
    [InlineData(UrlEncoded, "code=abc%2", HttpStatusCode.BadRequest)]
    [InlineData(UrlEncoded, "code=abc%zz", HttpStatusCode.BadRequest)]
    [InlineData(UrlEncoded, "code=\u00ff\u00fe", HttpStatusCode.BadRequest)]
    [InlineData(UrlEncoded, "code=huge", HttpStatusCode.BadRequest)]
    [InlineData("multipart/form-data; boundary=cut", WholePart, HttpStatusCode.OK)]
    [InlineData("multipart/form-data; boundary=cut", "--cut\r\nContent-Disposition: form-data; name=code", HttpStatusCode.BadRequest)]
    [InlineData("multipart/form-data; boundary=\"cut", WholePart, HttpStatusCode.BadRequest)]
    [InlineData("multipart/form-data", WholePart, HttpStatusCode.BadRequest)]
    [InlineData("text/plain; =", "code=plain", HttpStatusCode.BadRequest)]
    public async Task A_malformed_form_gets_a_refusal_in_json(string type, string body, HttpStatusCode status)
    {
        await using var server = await LocalServer.StartAsync(Options);
        var bytes = body == "code=huge" ? Encoding.ASCII.GetBytes("code=" + new string('a', SocketSession.LargestFrame))
            : body.Select(letter => (byte)letter).ToArray();
        using var form = new ByteArrayContent(bytes);
        // Validation would reject a header such as the one with the unclosed quote before it could
        // be sent.
        Assert.True(form.Headers.TryAddWithoutValidation("Content-Type", type));

        // The query names another account, which a form that cannot be read must not fall back on.
        var answer = await http.PostAsync($"{server.ApiAddress}/api/user/wechatLogin?code=fallback", form, patience.Token);

        Assert.Equal(status, answer.StatusCode);
        Assert.Equal(status == HttpStatusCode.OK ? "0" : "1", WireJson.Read<TokenData>(await answer.Content.ReadAsStringAsync())!.code);
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("code=a%FF")]
    [InlineData("code=qq%ZZ")]
    [InlineData("code=qq%2")]
    [InlineData("code=%00")]
    public void A_malformed_query_gets_the_same_refusal(string query)
    {
        using var server = new TestServer();
        var answer = server.Web("POST", $"/api/user/wechatLogin?{query}");
        Assert.Equal((400, "1"), (answer.Status, WireJson.Read<TokenData>(Encoding.UTF8.GetString(answer.Body))!.code));
    }

    [Fact]
    public async Task A_fault_on_the_web_side_is_logged_and_answered_in_json()
    {
        using var server = new TestServer();
        var http = new DefaultHttpContext { Response = { Body = new MemoryStream() } };
        (http.Request.Method, http.Request.Path, http.Request.ContentType) = ("POST", "/api/user/wechatLogin", "application/x-www-form-urlencoded");
        // The form content type makes the gateway read the body, and this stream throws at the
        // first asynchronous read.
        http.Request.Body = new BrokenStream();

        await HttpGateway.ServeAsync(http, server.Game, CancellationToken.None);

        Assert.Equal(500, http.Response.StatusCode);
        Assert.Contains("服务器繁忙", Encoding.UTF8.GetString(((MemoryStream)http.Response.Body).ToArray()), StringComparison.Ordinal);
        Assert.Contains("a broken body", Assert.Single(server.Faults), StringComparison.Ordinal);
        server.Faults.Clear();
    }

    /// <summary>
    /// In turn: a flag without its value, a port above 65535, a flag name where a value is due, and
    /// an unknown flag.
    /// </summary>
    [Theory]
    [InlineData("--port")]
    [InlineData("--port 70000")]
    [InlineData("--data-dir --port")]
    [InlineData("--colour red")]
    public void Bad_flags_are_rejected(string flags) => Assert.Throws<FormatException>(() => CommandLine.Parse(flags.Split(' ')));

    /// <summary>
    /// Both asynchronous overloads throw, so the fault appears whichever one the reader calls;
    /// without them the empty array would pass for an empty body.
    /// </summary>
    private sealed class BrokenStream() : MemoryStream([], writable: false)
    {
        public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
            throw new InvalidOperationException("a broken body");

        public override ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default) =>
            throw new InvalidOperationException("a broken body");
    }

    private async Task<ClientWebSocket> ConnectAsync(LocalServer server)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(new Uri(server.SocketAddress), http, patience.Token);
        return socket;
    }
}

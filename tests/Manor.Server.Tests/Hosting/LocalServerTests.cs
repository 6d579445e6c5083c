using System.Net;
using System.Net.WebSockets;
using System.Text;
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Server.Hosting;

namespace Manor.Server.Tests.Hosting;

public sealed class LocalServerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly CancellationTokenSource patience = new(TimeSpan.FromMinutes(1));

    private ServerOptions Options => new() { DataDir = folder.Path, Durable = false };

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
            await socket.SendAsync(login.AsMemory(..9), WebSocketMessageType.Binary, endOfMessage: false, patience.Token);
            await socket.SendAsync(login.AsMemory(9..), WebSocketMessageType.Binary, endOfMessage: true, patience.Token);

            var buffer = new byte[4096];
            var answer = await socket.ReceiveAsync(buffer, patience.Token);
            var player = Frame.Parse(Encoding.UTF8.GetString(buffer, 0, answer.Count)).As<EnterData>();
            Assert.Equal(WebSocketMessageType.Text, answer.MessageType);
            Assert.NotEmpty(await http.GetByteArrayAsync(player.avatar));
            await Assert.ThrowsAsync<DataFolderException>(() => LocalServer.StartAsync(Options));
        }

        new GameServer(Options).Dispose();
    }

    [Fact]
    public async Task Web_pages_and_oversized_frames_are_turned_away()
    {
        await using var server = await LocalServer.StartAsync(Options);
        using var socket = await ConnectAsync(server);
        await socket.SendAsync(new byte[SocketSession.LargestFrame + 1], WebSocketMessageType.Binary, true, patience.Token);
        Assert.Equal(WebSocketCloseStatus.MessageTooBig, (await socket.ReceiveAsync(new byte[64], patience.Token)).CloseStatus);

        http.DefaultRequestHeaders.Add("Origin", "https://example.com");
        Assert.Equal(HttpStatusCode.Forbidden, (await http.GetAsync($"{server.ApiAddress}/heads/head-01.png")).StatusCode);
    }

    [Theory]
    [InlineData("--port")]
    [InlineData("--port 70000")]
    [InlineData("--data-dir --port")]
    [InlineData("--colour red")]
    public void Bad_flags_are_rejected(string flags) => Assert.Throws<FormatException>(() => CommandLine.Parse(flags.Split(' ')));

    private async Task<ClientWebSocket> ConnectAsync(LocalServer server)
    {
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(new Uri(server.SocketAddress), http, patience.Token);
        return socket;
    }
}

using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using Manor.Protocol.Account;
using Newtonsoft.Json.Linq;

namespace Manor.Tour;

/// <summary>A player without a game, on a real WebSocket.</summary>
internal sealed class SocketPlayer : IDisposable
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    private readonly ClientWebSocket socket = new() { Options = { Proxy = null } };
    private readonly ArrayBufferWriter<byte> frame = new();

    public static async Task<SocketPlayer> LogIn(Uri api, string account)
    {
        using var web = await Http.PostAsync(new Uri(api, "/api/user/wechatLogin"), new FormUrlEncodedContent([new("code", account)]));
        var token = WireJson.Read<TokenData>(await web.Content.ReadAsStringAsync())!.result!.token;
        var player = new SocketPlayer();
        await player.socket.ConnectAsync(new UriBuilder(api) { Scheme = "ws" }.Uri, default);
        await player.Ask(new RequestEnvelope("Index", "enter", new { token }));
        return player;
    }

    /// <summary>The answer's whole frame; pushes that come before it are passed over.</summary>
    public async Task<JToken> Ask(RequestEnvelope request)
    {
        await socket.SendAsync(Encoding.UTF8.GetBytes(WireJson.Write(request)), WebSocketMessageType.Binary, true, default);
        while (true)
        {
            var answer = await Receive();
            if ((string?)answer["ext"] == $"{request.c}_{request.a}")
            {
                return answer;
            }
        }
    }

    public void Dispose() => socket.Dispose();

    private async Task<JToken> Receive()
    {
        frame.ResetWrittenCount();
        ValueWebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(frame.GetMemory(4096), default);
            frame.Advance(part.Count);
        }
        while (!part.EndOfMessage);

        return WireJson.Parse(Encoding.UTF8.GetString(frame.WrittenSpan));
    }
}

using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Manor.Protocol.Account;

namespace Manor.Tour;

/// <summary>
/// A player without a game, on a real WebSocket. It reads of each frame only what it needs, the answer's name and code, so that
/// a thousand of them in one process measure the server rather than their own reading and collecting.
/// </summary>
internal sealed class SocketPlayer : IDisposable
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    private readonly ClientWebSocket socket = new() { Options = { Proxy = null } };
    private readonly ArrayBufferWriter<byte> frame = new();

    public static async Task<SocketPlayer> LogIn(Uri api, string account)
    {
        var token = await TokenFor(api, account);
        var player = new SocketPlayer();
        await player.socket.ConnectAsync(new UriBuilder(api) { Scheme = "ws" }.Uri, default);
        var enter = new Request(new RequestEnvelope("Index", "enter", new { token }));
        if (await player.Ask(enter) != 0)
        {
            throw new PlayException($"{account} could not log in: {player.LastFrame}");
        }

        return player;
    }

    /// <summary>The web API's login token for the account.</summary>
    public static async Task<string> TokenFor(Uri api, string account)
    {
        using var web = await Http.PostAsync(new Uri(api, "/api/user/wechatLogin"), new FormUrlEncodedContent([new("code", account)]));
        return WireJson.Read<TokenData>(await web.Content.ReadAsStringAsync())!.result!.token;
    }

    /// <summary>The whole of the last frame read, as text.</summary>
    public string LastFrame => Encoding.UTF8.GetString(frame.WrittenSpan);

    /// <returns>The answer's code; pushes that come before it are passed over.</returns>
    public async Task<int> Ask(Request request)
    {
        await socket.SendAsync(request.Bytes, WebSocketMessageType.Binary, true, default);
        while (true)
        {
            await Receive();
            if (Heading(frame.WrittenSpan, request.AnswerName) is { } code)
            {
                return code;
            }
        }
    }

    public void Dispose() => socket.Dispose();

    // The frame's code when its ext names the answer; null for any other frame.
    private static int? Heading(ReadOnlySpan<byte> json, byte[] answerName)
    {
        var reader = new Utf8JsonReader(json);
        var (isAnswer, code) = (false, (int?)null);
        reader.Read();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.ValueSpan;
            reader.Read();
            if (name.SequenceEqual("ext"u8))
            {
                isAnswer = reader.TokenType == JsonTokenType.String && reader.ValueTextEquals(answerName);
            }
            else if (name.SequenceEqual("code"u8) && reader.TryGetInt32(out var number))
            {
                code = number;
            }

            reader.Skip();
        }

        return isAnswer ? code : null;
    }

    private async Task Receive()
    {
        frame.ResetWrittenCount();
        ValueWebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(frame.GetMemory(4096), default);
            frame.Advance(part.Count);
        }
        while (!part.EndOfMessage);
    }

    /// <summary>A request written out once, however often it is sent.</summary>
    public sealed class Request(RequestEnvelope envelope)
    {
        public byte[] Bytes { get; } = Encoding.UTF8.GetBytes(WireJson.Write(envelope));

        public byte[] AnswerName { get; } = Encoding.UTF8.GetBytes($"{envelope.c}_{envelope.a}");
    }
}

using System.Text;
using Manor.Client.Routing;
using Manor.Engine.Net;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Manor.Client.Net;

/// <summary>The one connection to the game server. Answers are matched to requests by name only.</summary>
public sealed partial class WSMgr : BaseMangerMono<WSMgr>
{
    private static readonly Wait Addheartbeatww = Wait.RealSeconds(60);

    private WebSocketClient m_socket = null!;
    private bool isLoadDone;
    private bool isOnline;

    /// <summary>Whether a login has been answered and not refused since.</summary>
    public bool isonLine { get; set; }

    public bool IsClosed => m_socket.State == SocketState.Closed;

    public Action<WebSocket_Date>? AddWebSocketCallback { get; set; }

    /// <summary>Builds the envelope and sends it; <paramref name="data"/> is an object whose members are the payload's keys.</summary>
    public static void Send(string c, string a, object? data = null) =>
        Required.SendMsg(JsonMgr.GetInstance.GetJson(new RequestEnvelope(c, a, data)));

    public void SendMsg(string request)
    {
        if (m_socket.State == SocketState.Closed)
        {
            Log.Info("当前服务状态:离线");
            TryLogin(request);
            return;
        }

        Log.Info("当前服务状态:在线");
        Transmit(request);
    }

    /// <summary>Connects, and sends the request once the connection is open.</summary>
    public void TryLogin(string request) => StartRoutine(SendWhenOpen(request));

    public void GetDanmuDate(WebSocket_Date answer) => WsCallBackDate.GetInstance.CallBack(answer);

    public void Addheartbeat() => StartRoutine(Heartbeat());

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        AddInit();
        Addheartbeat();
    }

    protected override void OnFrame() => m_socket.Pump();

    protected override void OnDestroyed() => m_socket.Dispose();

    /// <summary>The answer in a text frame, with its data as JSON text; nothing for a frame that is no envelope.</summary>
    private static WebSocket_Date? Parse(string text)
    {
        try
        {
            if (WireJson.Parse(text) is not JObject frame)
            {
                return null;
            }

            var data = frame["data"];
            frame.Remove("data");
            var answer = WireJson.Read<WebSocket_Date>(frame.ToString(Formatting.None));
            answer?.data = data?.Type is JTokenType.String or JTokenType.Null ? data.ToString() : data?.ToString(Formatting.None);
            return answer;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void AddInit()
    {
        if (isLoadDone)
        {
            return;
        }

        AddWebSocketCallback = GetDanmuDate;
        m_socket = new WebSocketClient(GameConfigs.Current.Address, Game.Host.Sockets, Time);
        m_socket.Opened += OnOpened;
        m_socket.Received += OnReceived;
        m_socket.Closed += () => OnLost("网络断开...请重新连接...");
        m_socket.Failed += () => OnLost("网络链接错误...请检查重新连接...");
        m_socket.Connect();
        Log.Info("链接成功...");
        isLoadDone = true;
    }

    private void OnOpened()
    {
        Log.Info($"链接成功: {GameConfigs.Current.Address}");
        isOnline = true;

        // A new connection is not logged in. An early heartbeat draws the refusal that mends this, before a tap is lost to it.
        if (isonLine)
        {
            SendHeartbeat();
        }
    }

    private void OnLost(string reason)
    {
        isOnline = false;
        Log.Error(reason);
        Reconnect();
    }

    private void Reconnect()
    {
        if (!isOnline)
        {
            isOnline = true;
            m_socket.Connect();
        }
    }

    private void OnReceived(SocketEvent message)
    {
        var text = Encoding.UTF8.GetString(message.Data!);
        if (message.Kind == SocketEventKind.Binary)
        {
            Log.Info($">>>>GET接收到消息:字节类型 ({message.Data!.Length}): {text}");
            return;
        }

        Log.Info($">>>>GET接收数据: {text}");
        if (text is "" or "[]" or "null")
        {
            Log.Error($"接收数据为空: {text}");
        }
        else if (Parse(text) is not { } answer)
        {
            Log.Error($">>>>GET接收数据为空: {text}");
        }
        else
        {
            Log.Info(">>>>GET接收到消息Data:" + answer.data);
            AddWebSocketCallback?.Invoke(answer);
        }
    }

    private void Transmit(string request)
    {
        var bytes = Encoding.UTF8.GetBytes(request);
        m_socket.Send(bytes);
        Log.Info($"POST发送消息成功 ({bytes.Length}): 发送字节length:{LogRedaction.Redact(request)}");
    }

    private IEnumerator SendWhenOpen(string request)
    {
        m_socket.Connect();
        Log.Error("掉线...网络异常...尝试重新链接...");
        yield return Wait.Until(() => m_socket.State == SocketState.Open);
        if (request.Length > 0)
        {
            Transmit(request);
            Log.Error("重连发送成功!!!!");
        }
    }

    private IEnumerator Heartbeat()
    {
        while (true)
        {
            yield return Addheartbeatww;
            SendHeartbeat();
        }
    }
}

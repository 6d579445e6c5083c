using System.Text;
using Manor.Client.Routing;
using Manor.Engine.Net;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Manor.Client.Net;

/// <summary>
/// The one connection to the game server. Answers are matched to requests by name only.
/// A new connection is not logged in: the saved token's login goes first, and whatever the game asks meanwhile waits for its
/// answer, so that no request meets the server before the login does and is turned away.
/// </summary>
public sealed partial class WSMgr : BaseMangerMono<WSMgr>
{
    private static readonly Wait Addheartbeatww = Wait.RealSeconds(60);

    private readonly Outbox outbox = new();
    private WebSocketClient m_socket = null!;
    private bool isLoadDone;
    private bool isOnline;

    // The login that goes first once the connection is open, and whether one has gone and waits for its answer.
    private OutgoingRequest? login;
    private bool isAwaitingLogin;

    // Whether this connection's login was answered; and whether the game wants to be logged in at all, which it does from
    // its first login until the server turns the token down or the player signs out.
    private bool isLoggedIn;
    private bool wantsSession;

    /// <summary>Whether a login has been answered and not refused since.</summary>
    public bool isonLine { get; set; }

    public bool IsClosed => m_socket.State == SocketState.Closed;

    /// <summary>Whether a login is on its way or about to go, so that what depends on its answer should wait for it.</summary>
    public bool IsLoggingIn => login is not null || isAwaitingLogin;

    /// <summary>
    /// Whether the game may log in again by itself with the saved token. It may not once the player has let the token go,
    /// or has not agreed to the terms, or once the server has said that this version of the app is too old.
    /// </summary>
    public static bool CanLogInAgain => GM.Player is { token_str.Length: > 0, isAgree: true, isNotLogin: false };

    public Action<WebSocket_Date>? AddWebSocketCallback { get; set; }

    /// <summary>Builds the envelope and sends it; <paramref name="data"/> is an object whose members are the payload's keys.</summary>
    public static void Send(string c, string a, object? data = null) =>
        Required.SendMsg(JsonMgr.GetInstance.GetJson(new RequestEnvelope(c, a, data)), $"{c}_{a}");

    public void SendMsg(string request) => SendMsg(request, OutgoingRequest.ExtOf(request));

    /// <summary>Connects if need be, and sends the request as soon as the connection can carry it.</summary>
    public void TryLogin(string request)
    {
        Redial();
        if (request.Length > 0)
        {
            Enqueue(request, OutgoingRequest.ExtOf(request));
        }
    }

    /// <summary>Logs in again with the saved token, unless a login is already on its way.</summary>
    public void LogInAgain()
    {
        if (!IsLoggingIn && CanLogInAgain)
        {
            Login(GM.Player.token_str);
        }
    }

    /// <summary>The server turned the token down, or the player signed out: what waited for a login will not be sent.</summary>
    public void ForgetSession()
    {
        if (outbox.WaitingCount > 0)
        {
            Log.Warning($"{outbox.WaitingCount}个请求不再发送: 登录已失效");
        }

        (wantsSession, login) = (false, null);
        outbox.DropWaiting();
    }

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

    private void SendMsg(string request, string ext)
    {
        var isClosed = m_socket.State == SocketState.Closed;
        Log.Info(isClosed ? "当前服务状态:离线" : "当前服务状态:在线");
        if (isClosed)
        {
            Redial();
        }

        Enqueue(request, ext);
    }

    private void Redial()
    {
        m_socket.Connect();
        Log.Error("掉线...网络异常...尝试重新链接...");
    }

    private void Enqueue(string text, string ext)
    {
        var request = outbox.Make(text, ext);
        if (request.IsLogin)
        {
            // Only the newest login matters; a token that was replaced before it could be sent is not sent at all.
            (login, wantsSession) = (request, true);
        }
        else
        {
            outbox.Hold(request);
        }

        Release();
    }

    /// <summary>Sends what the connection can carry now: a login first, and the rest only once a login that they need is answered.</summary>
    private void Release(bool afterWaiting = false)
    {
        if (m_socket.State != SocketState.Open)
        {
            return;
        }

        // A login that was turned away for a passing fault is tried again when there is something to send.
        if (login is null && !isLoggedIn && !isAwaitingLogin && outbox.HasWaiting && wantsSession)
        {
            LogInAgain();
        }

        if (login is { } first)
        {
            (login, isAwaitingLogin) = (null, true);
            Transmit(first);
        }

        if (isAwaitingLogin || (!isLoggedIn && wantsSession && CanLogInAgain))
        {
            return;
        }

        foreach (var request in outbox.TakeWaiting())
        {
            Transmit(request);
            if (afterWaiting)
            {
                Log.Error("重连发送成功!!!!");
            }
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
        (isOnline, isLoggedIn, isAwaitingLogin) = (true, false, false);

        // A new connection is not logged in, and the server pushes nothing to it until it is.
        if (wantsSession)
        {
            LogInAgain();
        }

        Release(afterWaiting: true);
    }

    private void OnLost(string reason)
    {
        (isOnline, isLoggedIn, isAwaitingLogin) = (false, false, false);
        Log.Error(reason);
        if (outbox.Lost(m_socket.TakeUnsent()) is > 0 and var unanswered)
        {
            Log.Warning($"{unanswered}个请求发出后未得到回应");
        }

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
            var wasAwaitingLogin = isAwaitingLogin;
            Hear(answer);
            AddWebSocketCallback?.Invoke(answer);
            Release(afterWaiting: wasAwaitingLogin);
        }
    }

    // What an answer says about the connection's login, before the game hears it and perhaps asks for more.
    private void Hear(WebSocket_Date answer)
    {
        var request = answer.ext is { } ext ? outbox.Answered(ext) : null;
        if (answer.ext == OutgoingRequest.LoginExt)
        {
            (isAwaitingLogin, isLoggedIn) = (false, answer.code != 1);
        }
        else if (answer is { code: 1, message: Refusals.LoginExpired })
        {
            // The server has forgotten this connection's login. The request did nothing there, so it goes again after the next one.
            isLoggedIn = false;
            if (request is not null && wantsSession && CanLogInAgain)
            {
                outbox.HoldAgain(request);
            }
        }
    }

    private void Transmit(OutgoingRequest request)
    {
        if (!request.IsLogin)
        {
            outbox.Left(request);
        }

        m_socket.Send(request.Frame);
        Log.Info($"POST发送消息成功 ({request.Frame.Length}): 发送字节length:{LogRedaction.Redact(request.Text)}");
    }

    private IEnumerator Heartbeat()
    {
        while (true)
        {
            yield return Addheartbeatww;

            // One heartbeat waiting for the connection says all that a second would.
            if (!outbox.IsWaiting(HeartbeatExt))
            {
                SendHeartbeat();
            }
        }
    }
}

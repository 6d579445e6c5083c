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

    // A line that drops without a close says nothing more, and the socket's own pings take up to a minute to notice. So a
    // request that hears nothing at all back for a while has a heartbeat follow it, and what the game asks next waits; if that
    // is not answered either, the line is taken for lost. A server that is slow with one answer still answers a heartbeat.
    private const double QuietSeconds = 5;
    private const double SilentSeconds = 12;

    private readonly Outbox outbox = new();
    private readonly LoginPause loginPause = new();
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

    // Whether the line was lost while logged in, so that the next login is a login again; and how many logins were accepted.
    private bool wasLoggedIn;
    private int loginsAccepted;

    // What left last. The server answers in order, so a balances request that left last, and is not answered yet, will
    // bring the balances as they are once all the rest is done.
    private string lastLeft = "";

    // When the first frame left since the last one came in, and whether the line is in doubt for the silence since.
    private double? sentSinceHeard;
    private bool isDoubtful;

    // The requests that left on a connection that was lost before they were answered. The server may or may not have carried
    // them out, so once the next login is answered the game asks again for what they would have changed.
    private readonly List<OutgoingRequest> unsettled = [];

    // The requests made while a screen opens, so that the screen can say what it asks for.
    private List<string>? asked;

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
    /// <param name="belongsTo">What the request was made for, if it must not go once that has passed.</param>
    public static void Send(string c, string a, object? data = null, Occasion? belongsTo = null) =>
        Required.SendMsg(JsonMgr.GetInstance.GetJson(new RequestEnvelope(c, a, data)), $"{c}_{a}", belongsTo);

    /// <summary>Runs the work, and gives the texts of the requests that it made, in order.</summary>
    public static List<string> Asked(Action work)
    {
        if (GetInstance is not { } connection)
        {
            work();
            return [];
        }

        var outer = connection.asked;
        connection.asked = [];
        try
        {
            work();
            return connection.asked;
        }
        finally
        {
            connection.asked = outer;
        }
    }

    /// <summary>
    /// An occasion that lasts as long as the present login. What the server showed on it, such as a treasure room's period,
    /// may have moved on by the next, while nothing came to say so.
    /// </summary>
    public Occasion ThisLogin(string whenPassed)
    {
        var login = loginsAccepted;
        return new Occasion(() => login == loginsAccepted, whenPassed);
    }

    /// <summary>Asks for the balances after what has left, unless the last request to leave does so already.</summary>
    public void AskBalancesAgain()
    {
        if (lastLeft != OutgoingRequest.BalancesExt || !outbox.IsOnTheWay(OutgoingRequest.BalancesExt))
        {
            GetgetUserMoney();
        }
    }

    public void SendMsg(string request) => SendMsg(request, OutgoingRequest.ExtOf(request), belongsTo: null);

    /// <summary>Connects if need be, and sends the request as soon as the connection can carry it.</summary>
    public void TryLogin(string request)
    {
        Redial();
        if (request.Length > 0)
        {
            Enqueue(request, OutgoingRequest.ExtOf(request));
        }
    }

    /// <summary>Logs in again with the saved token, unless a login is already on its way or a refused one's pause still runs.</summary>
    public void LogInAgain()
    {
        if (!IsLoggingIn && CanLogInAgain && loginPause.IsOver(Time.RealNow))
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
        unsettled.Clear();
        loginPause.Accepted();
    }

    public void GetDanmuDate(WebSocket_Date answer) => WsCallBackDate.GetInstance.CallBack(answer);

    public void Addheartbeat() => StartRoutine(Heartbeat());

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        AddInit();
        Addheartbeat();
    }

    protected override void OnFrame()
    {
        m_socket.Pump();
        if (IsDueToLogInAgain)
        {
            Release();
        }

        WatchSilence();
    }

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

    // The game wants a login that it has not got, and may send one now.
    private bool IsDueToLogInAgain =>
        wantsSession && !isLoggedIn && !IsLoggingIn && CanLogInAgain && m_socket.State == SocketState.Open
        && loginPause.IsOver(Time.RealNow);

    private void SendMsg(string request, string ext, Occasion? belongsTo, bool isAhead = false)
    {
        var isClosed = m_socket.State == SocketState.Closed;
        Log.Info(isClosed ? "当前服务状态:离线" : "当前服务状态:在线");
        if (isClosed)
        {
            Redial();
        }

        Enqueue(request, ext, belongsTo, isAhead);
    }

    private void Redial()
    {
        m_socket.Connect();
        Log.Error("掉线...网络异常...尝试重新链接...");
    }

    private void Enqueue(string text, string ext, Occasion? belongsTo = null, bool isAhead = false)
    {
        var request = outbox.Make(text, ext, belongsTo, isAhead);
        if (request.IsLogin)
        {
            // Only the newest login matters; a token that was replaced before it could be sent is not sent at all.
            (login, wantsSession) = (request, true);
        }
        else
        {
            asked?.Add(text);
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

        // A login that was turned away for a passing fault is tried again once its pause is over.
        if (IsDueToLogInAgain)
        {
            LogInAgain();
        }

        if (login is { } first)
        {
            (login, isAwaitingLogin) = (null, true);
            Transmit(first);
        }

        if (isAwaitingLogin || isDoubtful || (!isLoggedIn && wantsSession && CanLogInAgain))
        {
            return;
        }

        List<OutgoingRequest> passed = [];
        foreach (var request in outbox.TakeWaiting())
        {
            if (request.HasPassed)
            {
                Log.Warning($"请求所属的时机已过, 不再发送: {request.Ext}");
                passed.Add(request);
                continue;
            }

            Transmit(request);
            if (afterWaiting)
            {
                Log.Error("重连发送成功!!!!");
            }
        }

        if (passed.Count > 0)
        {
            WsCallBackDate.GetInstance.HearPassed(passed);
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
        (isOnline, isLoggedIn, isAwaitingLogin, isDoubtful, sentSinceHeard) = (true, false, false, false, null);

        // A new connection is not logged in, and the server pushes nothing to it until it is.
        if (wantsSession)
        {
            LogInAgain();
        }

        Release(afterWaiting: true);
    }

    private void OnLost(string reason)
    {
        wasLoggedIn |= isLoggedIn;
        (isOnline, isLoggedIn, isAwaitingLogin, isDoubtful, sentSinceHeard) = (false, false, false, false, null);
        Log.Error(reason);

        // A heartbeat that is lost changed nothing.
        var lost = outbox.Lost(m_socket.TakeUnsent()).Where(request => request.Ext != OutgoingRequest.HeartbeatExt).ToList();
        if (lost.Count > 0)
        {
            Log.Warning($"{lost.Count}个请求发出后未得到回应");
            unsettled.AddRange(lost);
            WsCallBackDate.GetInstance.HearLost(lost);
        }

        Reconnect();
    }

    private void WatchSilence()
    {
        if (sentSinceHeard is not { } since || m_socket.State != SocketState.Open)
        {
            return;
        }

        var silence = Time.RealNow - since;
        if (silence >= SilentSeconds)
        {
            m_socket.Dispose();
            OnLost("网络无响应...重新连接...");
        }
        else if (silence >= QuietSeconds && !isDoubtful && isLoggedIn)
        {
            isDoubtful = true;
            Log.Warning("网络无响应...发送心跳确认...");
            Transmit(outbox.Make(JsonMgr.GetInstance.GetJson(new RequestEnvelope("Index", "index", null)), OutgoingRequest.HeartbeatExt));
        }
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
        // Any frame at all says that the line still carries, so what waited while it was in doubt may go.
        (sentSinceHeard, isDoubtful) = (null, false);
        var (wasAwaitingLogin, hadWaiting) = (isAwaitingLogin, outbox.HasWaiting);
        if (Read(message) is { } answer && Hear(answer))
        {
            AddWebSocketCallback?.Invoke(answer);
        }

        Release(afterWaiting: wasAwaitingLogin);
        if (wasAwaitingLogin && isLoggedIn)
        {
            AfterLoginAgain(hadWaiting);
        }
    }

    // A login again gives the balances as the server had them before the requests that waited for it, which the screens may
    // have paid for ahead of the server: so they come again after those. What the lost line may have changed is asked again.
    private void AfterLoginAgain(bool hadWaiting)
    {
        if (unsettled.Count > 0)
        {
            var lost = unsettled.ToList();
            unsettled.Clear();
            WsCallBackDate.GetInstance.CatchUp(lost);
        }
        else if (hadWaiting && wasLoggedIn)
        {
            AskBalancesAgain();
        }
    }

    private static WebSocket_Date? Read(SocketEvent message)
    {
        var text = Encoding.UTF8.GetString(message.Data!);
        if (message.Kind == SocketEventKind.Binary)
        {
            Log.Info($">>>>GET接收到消息:字节类型 ({message.Data!.Length}): {text}");
            return null;
        }

        Log.Info($">>>>GET接收数据: {text}");
        if (text is "" or "[]" or "null")
        {
            Log.Error($"接收数据为空: {text}");
            return null;
        }

        if (Parse(text) is not { } answer)
        {
            Log.Error($">>>>GET接收数据为空: {text}");
            return null;
        }

        Log.Info(">>>>GET接收到消息Data:" + answer.data);
        return answer;
    }

    // What an answer says about the connection's login, before the game hears it and perhaps asks for more.
    // Returns whether the game is to hear it: a refused login that the player has been shown already is not shown again.
    private bool Hear(WebSocket_Date answer)
    {
        var request = answer.ext is { } ext ? outbox.Answered(ext) : null;
        if (answer.ext == OutgoingRequest.LoginExt)
        {
            (isAwaitingLogin, isLoggedIn) = (false, answer.code != 1);
            if (isLoggedIn)
            {
                loginPause.Accepted();
                loginsAccepted++;
            }
            else if (answer.message != Refusals.WrongToken)
            {
                var isNews = loginPause.Refused(Time.RealNow, answer.message);
                Log.Warning($"登录被拒绝: {answer.message}, {loginPause.Length}秒后重试");
                return isNews;
            }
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

        return true;
    }

    private void Transmit(OutgoingRequest request)
    {
        if (!request.IsLogin)
        {
            outbox.Left(request);
        }

        sentSinceHeard ??= Time.RealNow;
        lastLeft = request.Ext;
        m_socket.Send(request.Frame);
        Log.Info($"POST发送消息成功 ({request.Frame.Length}): 发送字节length:{LogRedaction.Redact(request.Text)}");
    }

    private IEnumerator Heartbeat()
    {
        while (true)
        {
            yield return Addheartbeatww;

            // One heartbeat waiting for the connection says all that a second would.
            if (!outbox.IsWaiting(OutgoingRequest.HeartbeatExt))
            {
                SendHeartbeat();
            }
        }
    }
}

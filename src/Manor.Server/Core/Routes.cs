using Manor.Server.Shared;

namespace Manor.Server.Core;

/// <summary>Where areas say what they handle. Claiming a name twice stops the server from starting.</summary>
internal sealed class Routes
{
    private readonly Dictionary<string, Route> requests = [];
    private readonly Dictionary<(string Method, string Path), Func<WebCall, WebAnswer>> web = [];
    private readonly List<Job> jobs = [];

    public IReadOnlyList<Job> Jobs => jobs;

    /// <summary>A request without a payload. What the handler returns is the answer's data.</summary>
    public Route On(string controller, string action, Func<Player, object> handler) =>
        Add(controller, action, (player, _) => handler(player));

    public Route On<TPayload>(string controller, string action, Func<Player, TPayload, object> handler)
        where TPayload : class => Add(controller, action, (player, request) => handler(player, request.Payload<TPayload>()))
        .Reading(request => request.Payload<TPayload>());

    /// <summary>A request whose handler also reads or keeps what belongs to the line it came on, not to the player.</summary>
    public Route On<TPayload>(string controller, string action, Func<Player, LineMemory, TPayload, object> handler)
        where TPayload : class =>
        Add(controller, action, (player, request, line) => handler(player, line, request.Payload<TPayload>()))
            .Reading(request => request.Payload<TPayload>());

    /// <summary>A request whose answer carries an empty object.</summary>
    public Route On(string controller, string action, Action<Player> handler) => Add(controller, action, (player, _) =>
    {
        handler(player);
        return null;
    });

    public Route On<TPayload>(string controller, string action, Action<Player, TPayload> handler)
        where TPayload : class => Add(controller, action, (player, request) =>
    {
        handler(player, request.Payload<TPayload>());
        return null;
    }).Reading(request => request.Payload<TPayload>());

    public void Get(string path, Func<WebCall, WebAnswer> handler) => web.Add(("GET", path), handler);

    public void Post(string path, Func<WebCall, WebAnswer> handler) => web.Add(("POST", path), handler);

    /// <summary>
    /// Work for the clock, in a transaction of its own: at the first tick, then at each whole multiple of the period.
    /// Missed turns are not made up, so the work should compare stored times with now.
    /// </summary>
    public void Every(TimeSpan period, Action work) => jobs.Add(new Job(period, work));

    public Route? Find(Request request) => requests.GetValueOrDefault(request.Name);

    public Func<WebCall, WebAnswer>? Find(WebCall call) => web.GetValueOrDefault((call.Method, call.Path));

    private Route Add(string controller, string action, Func<Player, Request, object?> handler) =>
        Add(controller, action, (player, request, _) => handler(player, request));

    private Route Add(string controller, string action, Func<Player, Request, LineMemory, object?> handler)
    {
        var route = new Route(handler);
        requests.Add($"{controller}_{action}", route);
        return route;
    }
}

internal sealed class Route(Func<Player, Request, LineMemory, object?> handler)
{
    private Action<Request>? read;

    public Func<Player, Request, LineMemory, object?> Handler => handler;

    /// <summary>Reads the payload before the request is handled, on any thread; a payload that cannot be read is refused later,
    /// by the handler.</summary>
    public void ReadAhead(Request request)
    {
        try
        {
            read?.Invoke(request);
        }
        catch (Refusal)
        {
        }
    }

    public Route Reading(Action<Request> payload)
    {
        read = payload;
        return this;
    }

    public bool IsPrepaid { get; private set; }

    /// <summary>The client takes the price off its own counters before it asks, so a refusal is followed by the balances.</summary>
    public void Prepaid() => IsPrepaid = true;
}

internal sealed class Job(TimeSpan period, Action work)
{
    private long lastTurn = -1;

    public Action Work => work;

    /// <summary>True once in each period, even if the clock is set back.</summary>
    public bool TakeTurn(DateTimeOffset now)
    {
        var turn = now.UtcTicks / period.Ticks;
        var due = turn != lastTurn;
        lastTurn = turn;
        return due;
    }
}

using System.Text;
using Newtonsoft.Json.Linq;

namespace Manor.Client.Net;

/// <summary>One request as it left, or waits to leave: its place in the order in which the game made it, and its answer's name.</summary>
internal sealed record OutgoingRequest(long Serial, string Ext, string Text, Occasion? BelongsTo = null)
{
    public const string LoginExt = "Index_enter";
    public const string HeartbeatExt = "Index_index";
    public const string BalancesExt = "UserController_getUserMoney";

    /// <summary>How often the server has turned this request away for want of a login.</summary>
    public int TimesRefused { get; set; }

    public byte[] Frame { get; } = Encoding.UTF8.GetBytes(Text);

    public bool IsLogin => Ext == LoginExt;

    /// <summary>Whether it was made to go with something that has passed while it waited, so that it must not go at all.</summary>
    public bool HasPassed => BelongsTo is { } occasion && !occasion.IsCurrent();

    /// <summary>The name that the answer to a request text carries: its controller and action, joined by "_".</summary>
    public static string ExtOf(string text)
    {
        try
        {
            return WireJson.Parse(text) is JObject request ? $"{request["c"]}_{request["a"]}" : "";
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return "";
        }
    }
}

/// <summary>
/// The requests that wait for a connection able to carry them, and those that left on it and have not been answered yet.
/// Answers are known by name only, and a server answers in the order it was asked, so the oldest request of a name is the one
/// that an answer of that name belongs to.
/// </summary>
internal sealed class Outbox
{
    // A server that leaves some request unanswered must not make this grow for the whole run.
    private const int MostOnTheWay = 256;
    private const int MostRefusals = 3;

    private readonly List<OutgoingRequest> waiting = [];
    private readonly List<OutgoingRequest> onTheWay = [];
    private long made;

    public bool HasWaiting => waiting.Count > 0;

    public int WaitingCount => waiting.Count;

    /// <param name="isAhead">Whether it goes before every request that waits already, as what they need must.</param>
    public OutgoingRequest Make(string text, string ext, Occasion? belongsTo = null, bool isAhead = false) =>
        new(isAhead ? long.MinValue + made++ : made++, ext, text, belongsTo);

    public bool IsWaiting(string ext) => waiting.Exists(request => request.Ext == ext);

    public bool IsOnTheWay(string ext) => onTheWay.Exists(request => request.Ext == ext);

    /// <summary>Keeps the request until it can leave, in the order in which the game made it.</summary>
    public void Hold(OutgoingRequest request)
    {
        var place = waiting.FindLastIndex(earlier => earlier.Serial < request.Serial) + 1;
        waiting.Insert(place, request);
    }

    /// <summary>
    /// Holds a request that the server turned away for want of a login, until the next login. A server that keeps forgetting
    /// its logins would otherwise have the two of them repeat each other for ever.
    /// </summary>
    public void HoldAgain(OutgoingRequest request)
    {
        if (++request.TimesRefused <= MostRefusals)
        {
            Hold(request);
        }
        else
        {
            Log.Error($"请求多次因未登录被拒绝, 不再发送: {request.Ext}");
        }
    }

    public List<OutgoingRequest> TakeWaiting()
    {
        var all = waiting.ToList();
        waiting.Clear();
        return all;
    }

    public void DropWaiting() => waiting.Clear();

    public void Left(OutgoingRequest request)
    {
        if (onTheWay.Count == MostOnTheWay)
        {
            onTheWay.RemoveAt(0);
        }

        onTheWay.Add(request);
    }

    /// <summary>The request that an answer of this name belongs to, which is then no longer on its way.</summary>
    public OutgoingRequest? Answered(string ext)
    {
        var index = onTheWay.FindIndex(request => request.Ext == ext);
        if (index < 0)
        {
            return null;
        }

        var request = onTheWay[index];
        onTheWay.RemoveAt(index);
        return request;
    }

    /// <summary>
    /// The connection is gone. Frames that it never took are held again; what it took may or may not have reached the server,
    /// and is not repeated, since the server may have acted on it.
    /// </summary>
    /// <returns>The requests that were on their way, and may be lost, oldest first.</returns>
    public List<OutgoingRequest> Lost(IReadOnlyCollection<byte[]> untaken)
    {
        bool WasTaken(OutgoingRequest request) => !untaken.Any(frame => ReferenceEquals(frame, request.Frame));
        foreach (var request in onTheWay.Where(request => !WasTaken(request)))
        {
            Hold(request);
        }

        var lost = onTheWay.Where(WasTaken).ToList();
        onTheWay.Clear();
        return lost;
    }
}

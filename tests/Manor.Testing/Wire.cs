using System.Text;
using Manor.Engine.Net;
using Newtonsoft.Json.Linq;

namespace Manor.Testing;

/// <summary>One game's connection: what it sent, and ways to speak in the server's place.</summary>
public sealed class Wire(LoopbackNetwork network) : ISocketConnector
{
    private readonly Dictionary<string, string> refusals = [];
    private readonly Dictionary<string, string> standingRefusals = [];
    private readonly Dictionary<string, Func<JToken, object>> stands = [];
    private readonly HashSet<string> delayed = [];
    private readonly Queue<SocketEvent> heldBack = new();
    private bool releasing;
    private LoopbackNetwork.Link? link;

    // What left on the present line and has not been answered, oldest first.
    private readonly List<(string Ext, JToken Data)> unanswered = [];

    /// <summary>Every request that left, in order, by the name that its answer has.</summary>
    public List<(string Ext, JToken Data)> Sent { get; } = [];

    /// <summary>
    /// Every request whose answer reached the game, in the order the answers came, with the answer's code and message. The
    /// server answers in the order it was asked, so an answer belongs to the oldest unanswered request of its name.
    /// </summary>
    public List<(string Ext, JToken Data, int Code, string Message)> Answered { get; } = [];

    /// <summary>The requests of that name that the server carried out, in the order it did.</summary>
    public IEnumerable<JToken> Served(string ext) =>
        Answered.Where(answer => answer.Ext == ext && answer.Code == 0).Select(answer => answer.Data);

    public int Attempts { get; private set; }

    public int CountOf(string ext) => Sent.Count(request => request.Ext == ext);

    /// <summary>Delivers an answer or push as if the server had sent it.</summary>
    public void Push(string ext, object? data, int code = 0, string message = "") =>
        PushText(WireJson.Write(new { code, message, ext, data }));

    public void PushText(string frame) => link!.Deliver(frame);

    /// <summary>Answers of that name reach the game only when <see cref="Release"/> lets them, as if the server were slow.</summary>
    public void Delay(string ext) => delayed.Add(ext);

    public void Release()
    {
        delayed.Clear();
        releasing = heldBack.Count > 0;
    }

    /// <summary>The next such request never reaches the server, and is refused with the message.</summary>
    public void RefuseNext(string ext, string message) => refusals[ext] = message;

    /// <summary>Every such request, until <see cref="StopRefusing"/>, never reaches the server and is refused with the message.</summary>
    public void RefuseEvery(string ext, string message) => standingRefusals[ext] = message;

    public void StopRefusing(string ext) => standingRefusals.Remove(ext);

    /// <summary>Such requests never reach the server: the function answers each in its place, from the request's data.</summary>
    public void Serve(string ext, Func<JToken, object> answer) => stands[ext] = answer;

    ISocketLink ISocketConnector.Connect(Uri address)
    {
        Attempts++;

        // Answers held back on a line go with it.
        unanswered.Clear();
        heldBack.Clear();
        link = network.Open(Record);
        return new Listened(this, link);
    }

    private void Hear(SocketEvent received)
    {
        if (received.Kind != SocketEventKind.Text || ReadAnswer(received.Data!) is not { } answer)
        {
            return;
        }

        var ext = answer["ext"]?.ToString();
        var index = unanswered.FindIndex(request => request.Ext == ext);
        if (index >= 0)
        {
            var code = answer["code"]?.Type == JTokenType.Integer ? (int)answer["code"]! : 0;
            Answered.Add((unanswered[index].Ext, unanswered[index].Data, code, answer["message"]?.ToString() ?? ""));
            unanswered.RemoveAt(index);
        }
    }

    private bool Record(string frame)
    {
        var request = WireJson.Parse(frame);
        var ext = $"{request["c"]}_{request["a"]}";
        Sent.Add((ext, request["data"]!));
        unanswered.Add(Sent[^1]);
        if (stands.TryGetValue(ext, out var stand))
        {
            Push(ext, stand(request["data"]!));
            return false;
        }

        if (!refusals.Remove(ext, out var message) && !standingRefusals.TryGetValue(ext, out message))
        {
            return true;
        }

        Push(ext, new { }, code: 1, message);
        return false;
    }

    private bool IsDelayed(SocketEvent received) =>
        delayed.Count > 0 && received.Kind == SocketEventKind.Text && ReadAnswer(received.Data!)?["ext"]?.ToString() is { } ext
        && delayed.Contains(ext);

    // Frames that tests damage on purpose are no answers.
    private static JObject? ReadAnswer(byte[] frame)
    {
        try
        {
            return WireJson.Parse(Encoding.UTF8.GetString(frame)) as JObject;
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    // The game's end of the line, where the answers are seen as the game takes them.
    private sealed class Listened(Wire wire, ISocketLink link) : ISocketLink
    {
        public bool TryReceive(out SocketEvent next)
        {
            if (wire.releasing && wire.heldBack.TryDequeue(out next))
            {
                wire.releasing = wire.heldBack.Count > 0;
            }
            else if (!link.TryReceive(out next))
            {
                return false;
            }
            else if (wire.IsDelayed(next))
            {
                wire.heldBack.Enqueue(next);
                return TryReceive(out next);
            }

            wire.Hear(next);
            return true;
        }

        public bool TrySend(byte[] frame) => link.TrySend(frame);

        public void Dispose() => link.Dispose();
    }
}

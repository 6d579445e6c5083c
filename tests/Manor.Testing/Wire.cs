using Manor.Engine.Net;
using Newtonsoft.Json.Linq;

namespace Manor.Testing;

/// <summary>One game's connection: what it sent, and ways to speak in the server's place.</summary>
public sealed class Wire(LoopbackNetwork network) : ISocketConnector
{
    private readonly Dictionary<string, string> refusals = [];
    private readonly Dictionary<string, Func<JToken, object>> stands = [];
    private LoopbackNetwork.Link? link;

    /// <summary>Every request that left, in order, by the name that its answer has.</summary>
    public List<(string Ext, JToken Data)> Sent { get; } = [];

    public int Attempts { get; private set; }

    public int CountOf(string ext) => Sent.Count(request => request.Ext == ext);

    /// <summary>Delivers an answer or push as if the server had sent it.</summary>
    public void Push(string ext, object? data, int code = 0, string message = "") =>
        PushText(WireJson.Write(new { code, message, ext, data }));

    public void PushText(string frame) => link!.Deliver(frame);

    /// <summary>The next such request never reaches the server, and is refused with the message.</summary>
    public void RefuseNext(string ext, string message) => refusals[ext] = message;

    /// <summary>Such requests never reach the server: the function answers each in its place, from the request's data.</summary>
    public void Serve(string ext, Func<JToken, object> answer) => stands[ext] = answer;

    ISocketLink ISocketConnector.Connect(Uri address)
    {
        Attempts++;
        return link = network.Open(Record);
    }

    private bool Record(string frame)
    {
        var request = WireJson.Parse(frame);
        var ext = $"{request["c"]}_{request["a"]}";
        Sent.Add((ext, request["data"]!));
        if (stands.TryGetValue(ext, out var stand))
        {
            Push(ext, stand(request["data"]!));
            return false;
        }

        if (!refusals.Remove(ext, out var message))
        {
            return true;
        }

        Push(ext, new { }, code: 1, message);
        return false;
    }
}

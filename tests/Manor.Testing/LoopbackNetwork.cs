using System.Diagnostics;
using System.Net;
using System.Text;
using System.Web;
using Manor.Engine.Net;
using Manor.Server;

namespace Manor.Testing;

/// <summary>The wires between the games and the server of a <see cref="TestWorld"/>, where a test can listen and interfere.</summary>
public sealed class LoopbackNetwork(TestWorld world) : HttpMessageHandler
{
    public static readonly Uri Socket = new("ws://127.0.0.1:9711/");
    public static readonly Uri Api = new("http://127.0.0.1:9711/");

    private readonly List<Link> links = [];

    /// <summary>Answers a web request in the server's place, or gives nothing to let it through.</summary>
    public Func<HttpRequestMessage, HttpResponseMessage?>? Intercept { get; set; }

    /// <summary>Hears every frame that passes, with true for one on its way to the server.</summary>
    public Action<string, bool>? Eavesdropper { get; set; }

    /// <summary>The server answers inside the sender's frame here. This is how much time that has taken in all.</summary>
    public TimeSpan TimeInServer { get; private set; }

    public void DropAll()
    {
        links.ForEach(link => link.Drop());
        links.Clear();
    }

    /// <summary>
    /// The lines drop without a close, as a network that goes away does: what the games send still reaches the server, which
    /// carries it out, but nothing comes back, and no close ever arrives. Lines opened later carry as usual.
    /// </summary>
    public void SilenceAll()
    {
        links.ForEach(link => link.Silence());
        links.Clear();
    }

    internal Link Open(Func<string, bool> onRequest)
    {
        links.RemoveAll(link => !link.IsOpen);
        links.Add(new Link(this, world.Server, onRequest));
        return links[^1];
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(Send(request, cancellationToken));

    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (Intercept?.Invoke(request) is { } scripted)
        {
            return scripted;
        }

        var server = world.Server ?? throw new HttpRequestException("Connection refused");
        var form = HttpUtility.ParseQueryString(
            new StreamReader(request.Content?.ReadAsStream(cancellationToken) ?? Stream.Null).ReadToEnd());
        var answer = server.HandleWeb(request.Method.Method, request.RequestUri!.PathAndQuery,
            form.AllKeys.ToDictionary(key => key!, key => form[key]!));
        return new HttpResponseMessage((HttpStatusCode)answer.Status) { Content = new ByteArrayContent(answer.Body) };
    }

    internal sealed class Link : ISocketLink
    {
        private readonly Queue<SocketEvent> incoming = new();
        private readonly LoopbackNetwork network;
        private readonly Func<string, bool> onRequest;
        private Connection? connection;
        private bool isSilent;

        public Link(LoopbackNetwork network, GameServer? server, Func<string, bool> onRequest)
        {
            (this.network, this.onRequest) = (network, onRequest);
            incoming.Enqueue(new SocketEvent(server is null ? SocketEventKind.Failed : SocketEventKind.Opened));
            connection = server?.Connect(Deliver);
        }

        public bool IsOpen => connection is not null;

        public void Deliver(string frame)
        {
            if (isSilent)
            {
                return;
            }

            network.Eavesdropper?.Invoke(frame, false);
            incoming.Enqueue(new SocketEvent(SocketEventKind.Text, Encoding.UTF8.GetBytes(frame)));
        }

        public void Drop()
        {
            Dispose();
            incoming.Enqueue(new SocketEvent(SocketEventKind.Closed));
        }

        public void Silence()
        {
            isSilent = true;
            incoming.Clear();
        }

        public bool TryReceive(out SocketEvent next) => incoming.TryDequeue(out next);

        public bool TrySend(byte[] frame)
        {
            var text = Encoding.UTF8.GetString(frame);
            if (IsOpen && onRequest(text))
            {
                network.Eavesdropper?.Invoke(text, true);
                var began = Stopwatch.GetTimestamp();
                connection!.Receive(frame);
                network.TimeInServer += Stopwatch.GetElapsedTime(began);
            }

            return IsOpen;
        }

        public void Dispose()
        {
            connection?.Dispose();
            connection = null;
        }
    }
}

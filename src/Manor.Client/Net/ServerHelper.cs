using System.Text;
using Newtonsoft.Json;

namespace Manor.Client.Net;

/// <summary>HTTP calls that end in one callback on the main thread: true and the body, or false and what went wrong.</summary>
public sealed class ServerHelper : BaseManager<ServerHelper>
{
    private const int LargestBody = 16 << 20;
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    /// <summary>The record in a web answer; nothing when the body is not that.</summary>
    public static T? Parse<T>(string body) where T : class, new()
    {
        try
        {
            return JsonMgr.GetInstance.GetDate<T>(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Begins a request, for a routine to wait for. The task does not fail: it gives no body, and the reason.</summary>
    public static async Task<(byte[]? Body, Exception? Error)> Fetch(string address, HttpContent? form = null)
    {
        var http = Game.Host.Http;
        using var patience = new CancellationTokenSource(Timeout, Game.Host.Clock);
        try
        {
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address) { Content = form };
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, patience.Token)
                .ConfigureAwait(false);
            await response.EnsureSuccessStatusCode().Content.LoadIntoBufferAsync(LargestBody, patience.Token).ConfigureAwait(false);
            return (await response.Content.ReadAsByteArrayAsync(patience.Token).ConfigureAwait(false), null);
        }
        catch (Exception exception)
        {
            return (null, exception);
        }
    }

    public void GetServerData(string address, Action<bool, string>? callback) => Deliver(Fetch(address), callback);

    public void POSTServerData(string address, Dictionary<string, string> fields, Action<bool, string>? callback) =>
        Deliver(Fetch(address, new FormUrlEncodedContent(fields)), callback);

    private static void Deliver(Task<(byte[]? Body, Exception? Error)> request, Action<bool, string>? callback)
    {
        MonoMgr.GetInstance.StartCoroutine(Await());

        IEnumerator Await()
        {
            yield return Wait.For(request);
            var (body, error) = request.Outcome();
            callback?.Invoke(body is not null, body is null ? error!.Message : Encoding.UTF8.GetString(body));
        }
    }
}

using Manor.Server.Core;
using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Manor.Server.Hosting;

/// <summary>Hands one HTTP request to the game: as a socket, or as a call to the web API.</summary>
internal static class HttpGateway
{
    private const string UrlEncoded = "application/x-www-form-urlencoded";

    public static async Task ServeAsync(HttpContext http, GameServer game, CancellationToken stopping)
    {
        try
        {
            await RouteAsync(http, game, stopping);
        }
        catch (Exception error) when (error is OperationCanceledException || http.RequestAborted.IsCancellationRequested)
        {
            // The caller hung up, or the server is stopping: nobody is left to answer.
        }
        catch (Exception error)
        {
            game.World.Log($"A web call to {http.Request.Path} failed: {error}");
            if (!http.Response.HasStarted)
            {
                await WriteAsync(http.Response, WebAnswer.Error(StatusCodes.Status500InternalServerError, Dispatcher.Fault));
            }
        }
    }

    private static async Task RouteAsync(HttpContext http, GameServer game, CancellationToken stopping)
    {
        var request = http.Request;

        // Local accounts have no password, so a web page open on this machine must not reach them. Browsers name the page.
        if (request.Headers.Origin.Count > 0)
        {
            await WriteAsync(http.Response, WebAnswer.Error(StatusCodes.Status403Forbidden, "不接受网页发起的请求"));
        }
        else if (http.WebSockets.IsWebSocketRequest && request.Path == "/")
        {
            using var socket = await http.WebSockets.AcceptWebSocketAsync();
            await SocketSession.RunAsync(socket, game, stopping);
        }
        else if (await ReadFormAsync(request) is { } fields)
        {
            await WriteAsync(http.Response, game.HandleWeb(request.Method, request.Path + request.QueryString, fields));
        }
        else
        {
            await WriteAsync(http.Response, WebAnswer.Error(StatusCodes.Status400BadRequest, Request.BadPayload));
        }
    }

    /// <returns>Null for a form that cannot be read: one that is too long, badly escaped or encoded, cut short, or of a type that
    /// cannot be read.</returns>
    private static async Task<Dictionary<string, string>?> ReadFormAsync(HttpRequest request)
    {
        var aborted = request.HttpContext.RequestAborted;
        try
        {
            // A type that cannot be read, such as a boundary whose quote is never closed, is as damaged as the body it names.
            if (request.ContentType is not { } named)
            {
                return [];
            }

            if (!MediaTypeHeaderValue.TryParse(named, out var type))
            {
                return null;
            }

            if (!request.HasFormContentType)
            {
                return [];
            }

            if (type.MediaType.Equals(UrlEncoded, StringComparison.OrdinalIgnoreCase))
            {
                using var body = new MemoryStream();
                await request.Body.CopyToAsync(body, aborted);
                return FormFields.Decode(body.GetBuffer().AsSpan(0, (int)body.Length));
            }

            var form = await request.ReadFormAsync(aborted);
            return form.ToDictionary(field => field.Key, field => field.Value.ToString());
        }
        catch (Exception error) when (error is InvalidDataException or BadHttpRequestException or IOException)
        {
            return null;
        }
    }

    private static async Task WriteAsync(HttpResponse response, WebAnswer answer)
    {
        response.StatusCode = answer.Status;
        response.ContentType = answer.ContentType;
        response.ContentLength = answer.Body.Length;
        await response.Body.WriteAsync(answer.Body);
    }
}

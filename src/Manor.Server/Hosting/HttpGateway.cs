using Microsoft.AspNetCore.Http;

namespace Manor.Server.Hosting;

/// <summary>Hands one HTTP request to the game: as a socket, or as a call to the web API.</summary>
internal static class HttpGateway
{
    public static async Task ServeAsync(HttpContext http, GameServer game, CancellationToken stopping)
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
        else
        {
            var form = request.HasFormContentType ? await request.ReadFormAsync(http.RequestAborted) : FormCollection.Empty;
            var fields = form.ToDictionary(field => field.Key, field => field.Value.ToString());
            await WriteAsync(http.Response, game.HandleWeb(request.Method, request.Path + request.QueryString, fields));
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

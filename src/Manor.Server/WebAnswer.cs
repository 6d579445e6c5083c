/*
 * Holds one HTTP answer as status, content type and body, with factories for JSON, PNG pictures
 * and errors.
 */
using System.Text;
using Manor.Protocol;

namespace Manor.Server;

public sealed record WebAnswer(int Status, string ContentType, byte[] Body)
{
    public static WebAnswer NotFound { get; } = Error(404, "地址不存在");

    public static WebAnswer Json(object body, int status = 200) =>
        new(status, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(WireJson.Write(body)));

    public static WebAnswer Png(byte[] picture) => new(200, "image/png", picture);

    /// <summary>
    /// The body's code stays "1" whatever the HTTP status, so a 404 carries both.
    /// </summary>
    public static WebAnswer Error(int status, string message) => Json(new { code = "1", message }, status);
}

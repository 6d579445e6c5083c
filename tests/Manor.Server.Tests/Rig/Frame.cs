/*
 * Parses one received message and gives its data as any type by writing and rereading it.
 */
using Manor.Protocol;
using Newtonsoft.Json.Linq;

namespace Manor.Server.Tests.Rig;

/// <summary>An answer or a push.</summary>
internal sealed record Frame(int Code, string Message, string Ext, JToken Data)
{
    public static Frame Parse(string text) => WireJson.Read<Frame>(text)!;

    public T As<T>() => WireJson.Read<T>(WireJson.Write(Data))!;
}

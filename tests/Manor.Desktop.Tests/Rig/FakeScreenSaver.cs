/*
 * Answers on a session bus as the screensaver service and writes down what it is asked. StartAsync
 * connects, registers the object as the handler of its path and only then claims the name, so that
 * a client that finds the name also finds the handler. From then on the bus passes each call to
 * HandleMethodAsync, which notes it in Calls and replies. Calls is a concurrent queue, so a test
 * can read it while calls still come in. Dispose closes the connection.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Manor.Desktop.Tests.Rig;

/// <summary>The desktop's screensaver service on a session bus, which grants every hold and notes each hold and release.</summary>
internal sealed class FakeScreenSaver : IPathMethodHandler, IDisposable
{
    private const string Name = "org.freedesktop.ScreenSaver";

    private readonly DBusConnection bus;
    private uint lastCookie;

    private FakeScreenSaver(DBusConnection bus) => this.bus = bus;

    /// <summary>"hold" and "release", in the order they came.</summary>
    public ConcurrentQueue<string> Calls { get; } = new();

    public string Path => "/org/freedesktop/ScreenSaver";

    public bool HandlesChildPaths => false;

    public static async Task<FakeScreenSaver> StartAsync(string busAddress)
    {
        var bus = new DBusConnection(busAddress);
        await bus.ConnectAsync();
        var service = new FakeScreenSaver(bus);
        bus.AddMethodHandler(service);
        await bus.RequestNameAsync(Name);
        return service;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        switch (context.Request.MemberAsString)
        {
            case "Inhibit":
                Calls.Enqueue("hold");
                using (var writer = context.CreateReplyWriter("u"))
                {
                    // Each hold gets its own number, counted up before use: the first is 1, the
                    // second 2.
                    writer.WriteUInt32(++lastCookie);
                    context.Reply(writer.CreateMessage());
                }

                break;
            // The cookie sent with the release is not read, so a release is noted whichever hold
            // it names.
            case "UnInhibit":
                Calls.Enqueue("release");
                using (var writer = context.CreateReplyWriter(null))
                {
                    context.Reply(writer.CreateMessage());
                }

                break;
            // Other calls get an empty reply, so that the caller is not left waiting, and are not
            // noted.
            default:
                using (var writer = context.CreateReplyWriter(null))
                {
                    context.Reply(writer.CreateMessage());
                }

                break;
        }

        return ValueTask.CompletedTask;
    }

    public void Dispose() => bus.Dispose();
}

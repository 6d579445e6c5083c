using System.Collections.Concurrent;
using Manor.Engine.Input;
using Manor.Engine.Maths;
using SDL;
using Tmds.DBus.Protocol;

namespace Manor.Desktop.Sdl;

/// <summary>
/// Talks to fcitx over D-Bus on X11, where SDL speaks XIM only, and fcitx's XIM draws the composition in a window of its own.
/// Keys go to fcitx first, and what it does not take goes to the game as typed; the composition comes back to the field.
/// Anything that fails leaves SDL's own text input in charge.
/// </summary>
internal sealed class FcitxInput : IDisposable
{
    private const string Service = "org.freedesktop.portal.Fcitx";
    private const string InputMethod = "org.fcitx.Fcitx.InputMethod1";
    private const string InputContext = "org.fcitx.Fcitx.InputContext1";

    // The composition comes to the client, as segments of text.
    private const ulong Preedit = 1 << 1;
    private const ulong FormattedPreedit = 1 << 4;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    // The first key after pinyin is switched on can take half a second, while it loads its dictionary. A key that is not
    // answered in time is typed as it is, like one that fcitx does not want; were the wait shorter, that key would come twice.
    private static readonly TimeSpan KeyPatience = TimeSpan.FromSeconds(1.5);

    private delegate void Body(ref MessageWriter writer);

    private delegate void Signal(ref Reader reader);

    private readonly DBusConnection bus;
    private readonly string context;
    private readonly ConcurrentQueue<InputEvent> arrived = new();

    // A key that fcitx has not answered yet, after the game stopped waiting for it.
    private Task<bool>? unanswered;

    private FcitxInput(DBusConnection bus, string context) => (this.bus, this.context) = (bus, context);

    /// <summary>Nothing unless this is X11 with fcitx chosen as the input method, and fcitx answers on the session bus.</summary>
    public static async Task<FcitxInput?> TryConnectAsync()
    {
        var chosen = Environment.GetEnvironmentVariable("SDL_IM_MODULE") is { Length: > 0 } module
            ? module == "fcitx"
            : Environment.GetEnvironmentVariable("XMODIFIERS")?.Contains("@im=fcitx", StringComparison.Ordinal) == true;
        if (!OperatingSystem.IsLinux() || !chosen || DBusAddress.Session is not { } address)
        {
            return null;
        }

        var bus = new DBusConnection(address);
        try
        {
            await bus.ConnectAsync().AsTask().WaitAsync(Patience);
            var context = await bus.CallMethodAsync(CreateContext(bus), static (message, _) => message.GetBodyReader().ReadObjectPathAsString(), null)
                .WaitAsync(Patience);
            var input = new FcitxInput(bus, context);
            await input.ListenAsync();
            input.Send("SetCapability", "t", static (ref writer) => writer.WriteUInt64(Preedit | FormattedPreedit));
            return input;
        }
        catch (Exception)
        {
            // No bus, no fcitx, a refusal or a slow answer: each leaves the typing to SDL, as it was.
            bus.Dispose();
            return null;
        }
    }

    /// <summary>The field has the keyboard; the candidates go beside the area, given in pixels on the screen.</summary>
    public void Focus(Rect onScreen)
    {
        Send("FocusIn", "", static (ref _) => { });
        Send("SetCursorRect", "iiii", (ref writer) =>
        {
            writer.WriteInt32((int)onScreen.Min.X);
            writer.WriteInt32((int)onScreen.Min.Y);
            writer.WriteInt32((int)onScreen.Width);
            writer.WriteInt32((int)onScreen.Height);
        });
    }

    public void Blur()
    {
        Send("Reset", "", static (ref _) => { });
        Send("FocusOut", "", static (ref _) => { });
    }

    /// <summary>Offers a key to fcitx; true when it took it, and the game must not see it.</summary>
    public bool Offer(in SDL_KeyboardEvent key)
    {
        // A stuck input method costs one wait, not one a key.
        if (XKey.Symbol(key) is not { } symbol || unanswered is { IsCompleted: false })
        {
            return false;
        }

        var state = XKey.State(key);
        var (code, isRelease, time) = ((uint)key.raw, !key.down, (uint)(key.timestamp / 1_000_000));
        var asking = bus.CallMethodAsync(Call("ProcessKeyEvent", "uuubu", (ref writer) =>
        {
            writer.WriteUInt32(symbol);
            writer.WriteUInt32(code);
            writer.WriteUInt32(state);
            writer.WriteBool(isRelease);
            writer.WriteUInt32(time);
        }), static (message, _) => message.GetBodyReader().ReadBool(), null);

        if (Task.WhenAny(asking, Task.Delay(KeyPatience)).Join() != asking)
        {
            unanswered = asking;
            return false;
        }

        return asking.IsCompletedSuccessfully && asking.Join();
    }

    /// <summary>What fcitx has sent since the last call: compositions, text to insert, keys to press.</summary>
    public bool TryTake(out InputEvent input) => arrived.TryDequeue(out input!);

    public void Dispose()
    {
        Send("DestroyIC", "", static (ref _) => { });
        bus.Dispose();
    }

    private static MessageBuffer CreateContext(DBusConnection bus)
    {
        using var writer = bus.GetMessageWriter();
        // Not started for the game's sake: a player who chose fcitx but is not running it types through XIM.
        writer.WriteMethodCallHeader(Service, "/org/freedesktop/portal/inputmethod", InputMethod, "CreateInputContext", "a(ss)", MessageFlags.NoAutoStart);
        var pairs = writer.WriteArrayStart(DBusType.Struct);
        foreach (var (key, value) in new[] { ("program", "manor"), ("display", "x11:" + Environment.GetEnvironmentVariable("DISPLAY")) })
        {
            writer.WriteStructureStart();
            writer.WriteString(key);
            writer.WriteString(value);
        }

        writer.WriteArrayEnd(pairs);
        return writer.CreateMessage();
    }

    private async Task ListenAsync()
    {
        await Watch("CommitString", (ref reader) => arrived.Enqueue(new TextEntered(reader.ReadString())));
        await Watch("UpdateFormattedPreedit", (ref reader) =>
        {
            var segments = new List<(string Text, int Format)>();
            var array = reader.ReadArrayStart(DBusType.Struct);
            while (reader.HasNext(array))
            {
                reader.AlignStruct();
                segments.Add((reader.ReadString(), reader.ReadInt32()));
            }

            // Then its caret, which moves with the arrow keys while it composes.
            var (text, caret) = CompositionCaret.FromFcitx(segments, reader.ReadInt32());
            arrived.Enqueue(new TextComposed(text, caret));
        });
        await Watch("ForwardKey", (ref reader) =>
        {
            var (symbol, state, isRelease) = (reader.ReadUInt32(), reader.ReadUInt32(), reader.ReadBool());
            foreach (var input in isRelease ? [] : XKey.Forwarded(symbol, state))
            {
                arrived.Enqueue(input);
            }
        });
    }

    // By path alone: the signals come from fcitx's own name on the bus, not the service's.
    private Task Watch(string signal, Signal read) => bus.WatchSignalAsync(null, context, InputContext, signal,
        static (message, state) =>
        {
            var reader = message.GetBodyReader();
            ((Signal)state!)(ref reader);
            return true;
        },
        static _ => { }, ObserverFlags.None, emitOnCapturedContext: false, read).AsTask();

    private void Send(string method, string signature, Body write) => bus.TrySendMessage(Call(method, signature, write));

    private MessageBuffer Call(string method, string signature, Body write)
    {
        var writer = bus.GetMessageWriter();
        try
        {
            writer.WriteMethodCallHeader(Service, context, InputContext, method, signature.Length > 0 ? signature : null);
            write(ref writer);
            return writer.CreateMessage();
        }
        finally
        {
            writer.Dispose();
        }
    }
}

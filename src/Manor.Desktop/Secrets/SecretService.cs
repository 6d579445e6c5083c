using Tmds.DBus.Protocol;

namespace Manor.Desktop.Secrets;

/// <summary>
/// What the session's Secret Service says of itself without asking the player anything. Storing where there is no default
/// collection, or reading or removing what a locked collection holds, makes the service put up a prompt for a password: one
/// that takes the keyboard from the game, and that comes back at every start when it is cancelled. So the keyring is used
/// only where its default collection is there and open, and holds nothing of the entry that is locked away.
/// </summary>
internal static class SecretService
{
    private const string Name = "org.freedesktop.secrets";
    private const string ServicePath = "/org/freedesktop/secrets";
    private const string Service = "org.freedesktop.Secret.Service";

    // A service that takes longer than this to say whether it is open is not one to keep a login in.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(25);

    private delegate void Body(ref MessageWriter writer);

    /// <param name="attributes">What names the entry, as it is stored.</param>
    public static bool IsOpen(IEnumerable<KeyValuePair<string, string>> attributes)
    {
        if (DBusAddress.Session is not { } address)
        {
            return false;
        }

        using var bus = new DBusConnection(address);
        try
        {
            return IsOpenAsync(bus, attributes).WaitAsync(Patience).Join();
        }
        catch (Exception)
        {
            // No bus, no service, or one that refuses: there is no keyring to use.
            return false;
        }
    }

    private static async Task<bool> IsOpenAsync(DBusConnection bus, IEnumerable<KeyValuePair<string, string>> attributes)
    {
        await bus.ConnectAsync();
        var collection = await bus.CallMethodAsync(
            Call(bus, ServicePath, Service, "ReadAlias", "s", (ref writer) => writer.WriteString("default")),
            static (message, _) => message.GetBodyReader().ReadObjectPathAsString(), null);
        if (collection == "/")
        {
            return false;
        }

        var isLocked = await bus.CallMethodAsync(
            Call(bus, collection, "org.freedesktop.DBus.Properties", "Get", "ss", (ref writer) =>
            {
                writer.WriteString("org.freedesktop.Secret.Collection");
                writer.WriteString("Locked");
            }),
            static (message, _) => message.GetBodyReader().ReadVariantValue().GetBool(), null);
        if (isLocked)
        {
            return false;
        }

        var lockedItems = await bus.CallMethodAsync(
            Call(bus, ServicePath, Service, "SearchItems", "a{ss}", (ref writer) =>
            {
                var pairs = writer.WriteDictionaryStart();
                foreach (var (key, value) in attributes)
                {
                    writer.WriteDictionaryEntryStart();
                    writer.WriteString(key);
                    writer.WriteString(value);
                }

                writer.WriteDictionaryEnd(pairs);
            }),
            static (message, _) =>
            {
                var reader = message.GetBodyReader();
                reader.ReadArrayOfObjectPath();
                return reader.ReadArrayOfObjectPath().Length;
            },
            null);
        return lockedItems == 0;
    }

    private static MessageBuffer Call(DBusConnection bus, string path, string face, string method, string signature, Body write)
    {
        var writer = bus.GetMessageWriter();
        try
        {
            // A service that is not running is not started for the game: one that the desktop did not start at login has had
            // no password to open its collections with.
            writer.WriteMethodCallHeader(Name, path, face, method, signature, MessageFlags.NoAutoStart);
            write(ref writer);
            return writer.CreateMessage();
        }
        finally
        {
            writer.Dispose();
        }
    }
}

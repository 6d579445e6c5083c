using Manor.Desktop.Logging;
using Manor.Desktop.Secrets;
using Manor.Desktop.Tests.Rig;

namespace Manor.Desktop.Tests;

/// <summary>The real program against a real keyring daemon, each run on a private session bus of its own.</summary>
public sealed class KeyringTests : IDisposable
{
    private const string Token = "a-token-that-nobody-may-see";

    // Starts the daemon, with or without a default keyring, then becomes the game. The bus ends with the game.
    private const string Session = """
        export XDG_DATA_HOME="$1/data" XDG_RUNTIME_DIR="$1/run"
        mkdir -p "$XDG_RUNTIME_DIR" && chmod 700 "$XDG_RUNTIME_DIR"
        if [ "$2" = default ]; then
            printf secret | gnome-keyring-daemon --unlock --components=secrets >/dev/null
        else
            gnome-keyring-daemon --start --components=secrets >/dev/null
        fi
        shift 2
        exec "$@"
        """;

    private readonly TempFolder data = new();
    private readonly TempFolder home = new();

    private string Secrets => Path.Combine(data.Path, "secrets");
    private string LogFile => Path.Combine(data.Path, "logs", "manor.log");

    public void Dispose()
    {
        data.Dispose();
        home.Dispose();
    }

    [LinuxFact]
    public async Task A_keyring_prompt_never_holds_quitting_and_the_login_moves_to_the_keyring_at_a_later_start()
    {
        using var xvfb = new Child("Xvfb", ["-displayfd", "1", "-screen", "0", "640x800x24"]);
        var display = $":{await xvfb.ReadLineAsync()}";
        using (var store = new SecretStore(new Vault(Secrets, null, new NoKeyring()), new RepeatFilter((_, _) => { })))
        {
            store.Write("login-token", Token);
        }

        // With no default keyring, storing asks the player on the screen to make one; nobody answers.
        await PlayAsync(display, "none");
        Assert.Equal(SecretPlace.File, Place());
        Assert.Contains("kept in the encrypted file", File.ReadAllText(LogFile), StringComparison.Ordinal);

        await PlayAsync(display, "default");
        Assert.Equal(SecretPlace.Keyring, Place());
        Assert.Contains("kept in the system keyring", File.ReadAllText(LogFile), StringComparison.Ordinal);

        // The next start reads it back from the keyring.
        await PlayAsync(display, "default");
        Assert.Matches("kept in the system keyring", File.ReadAllText(LogFile));
        Assert.DoesNotContain(Token, File.ReadAllText(LogFile), StringComparison.Ordinal);
        Assert.Equal(["local"], Directory.GetFiles(Secrets).Select(Path.GetFileName));
    }

    private SecretPlace Place() => new Vault(Secrets, null, new NoKeyring()).Place;

    private async Task PlayAsync(string display, string keyring)
    {
        if (File.Exists(LogFile))
        {
            File.Delete(LogFile);
        }

        string[] game = ["dotnet", typeof(Launcher).Assembly.Location, "--data-dir", data.Path, "--frames", "90"];
        using var session = new Child("dbus-run-session", ["--", "sh", "-c", Session, "session", home.Path, keyring, .. game], display);
        Assert.Equal(0, (await session.EndAsync()).Code);
    }

    private sealed class NoKeyring : IKeyring
    {
        public byte[] Read(string entry) => [];

        public bool TryWrite(string entry, byte[] secret) => false;

        public void Remove(string entry)
        {
        }
    }
}

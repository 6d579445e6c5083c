using Manor.Desktop.Logging;
using Manor.Desktop.Secrets;
using Manor.Desktop.Tests.Rig;

namespace Manor.Desktop.Tests;

/// <summary>
/// The real program against a real keyring daemon, each run on a private session bus of its own. The daemon's keyrings last
/// from one run to the next, in a home of the test's own.
/// </summary>
public sealed class KeyringTests : IDisposable
{
    private const string Token = "a-token-that-nobody-may-see";

    // Starts the daemon with no keyring, with an open default keyring, or with one that is locked, then becomes the game.
    private const string Session = """
        export XDG_DATA_HOME="$1/data" XDG_RUNTIME_DIR="$1/run"
        mkdir -p "$XDG_RUNTIME_DIR" && chmod 700 "$XDG_RUNTIME_DIR"
        if [ "$2" = none ]; then
            gnome-keyring-daemon --start --components=secrets >/dev/null
        else
            printf secret | gnome-keyring-daemon --unlock --components=secrets >/dev/null
        fi
        if [ "$2" = locked ]; then
            dbus-send --session --print-reply --dest=org.freedesktop.secrets /org/freedesktop/secrets \
                org.freedesktop.Secret.Service.Lock array:objpath:/org/freedesktop/secrets/aliases/default >/dev/null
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

    [LinuxTheory]
    [InlineData("none")]
    [InlineData("locked")]
    public async Task A_keyring_without_an_open_default_collection_is_never_asked_and_the_login_stays_in_the_file(string keyring)
    {
        using var xvfb = new Child("Xvfb", ["-displayfd", "1", "-screen", "0", "640x800x24"]);
        var display = $":{await xvfb.ReadLineAsync()}";
        StoreInFile();

        // Asked to store the login, such a keyring would put a prompt for a new password, or to unlock, on the screen.
        await PlayAsync(display, keyring);
        Assert.Equal(SecretPlace.File, Place());

        await PlayAsync(display, keyring);
        Assert.Contains("kept in the encrypted file", File.ReadAllText(LogFile), StringComparison.Ordinal);
        Assert.Equal(SecretPlace.File, Place());
    }

    [LinuxFact]
    public async Task The_login_moves_into_an_open_default_keyring_and_waits_there_while_it_is_locked()
    {
        using var xvfb = new Child("Xvfb", ["-displayfd", "1", "-screen", "0", "640x800x24"]);
        var display = $":{await xvfb.ReadLineAsync()}";
        StoreInFile();

        await PlayAsync(display, "default");
        Assert.Equal(SecretPlace.Keyring, Place());
        Assert.Contains("kept in the system keyring", File.ReadAllText(LogFile), StringComparison.Ordinal);

        // Locked, the keyring is not asked to give the login: the player logs in again, and the login waits in the keyring.
        await PlayAsync(display, "locked");
        Assert.Contains("did not give the stored login", File.ReadAllText(LogFile), StringComparison.Ordinal);
        Assert.Equal(SecretPlace.Keyring, Place());

        await PlayAsync(display, "default");
        Assert.Contains("kept in the system keyring", File.ReadAllText(LogFile), StringComparison.Ordinal);
        Assert.DoesNotContain(Token, File.ReadAllText(LogFile), StringComparison.Ordinal);
        Assert.Equal(["local"], Directory.GetFiles(Secrets).Select(Path.GetFileName));
    }

    // As a run without a keyring leaves it.
    private void StoreInFile()
    {
        using var store = new SecretStore(new Vault(Secrets, null, new NoKeyring()), new RepeatFilter((_, _) => { }));
        store.Write("login-token", Token);
    }

    private SecretPlace Place() => new Vault(Secrets, null, new NoKeyring()).Place;

    /// <summary>Plays a short run, and fails if the keyring puts a window of its own on the screen meanwhile.</summary>
    private async Task PlayAsync(string display, string keyring)
    {
        if (File.Exists(LogFile))
        {
            File.Delete(LogFile);
        }

        string[] game = ["dotnet", typeof(Launcher).Assembly.Location, "--data-dir", data.Path, "--frames", "90"];
        using var session = new Child("dbus-run-session", ["--", "sh", "-c", Session, "session", home.Path, keyring, .. game], display);
        while (!session.HasExited)
        {
            var windows = await Child.OutputOfAsync(display, "xwininfo", "-root", "-children");
            Assert.DoesNotContain("gcr-prompter", windows, StringComparison.OrdinalIgnoreCase);
            await Task.Delay(100);
        }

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

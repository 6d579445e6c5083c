/*
 * Tests how a login token is kept between runs, in a keyring or in an encrypted file. Save and
 * Load each open a new SecretStore on the same temporary folder and close it again, so each call
 * stands for one run of the game. What lasts from one to the next is the folder, the fake Keyring
 * and the log that the tests read. The Keyring can be told to refuse, to be slow or to wait for a
 * prompt.
 */
using System.Text;
using Manor.Desktop.Logging;
using Manor.Desktop.Secrets;
using Manor.Engine.Hosting;

namespace Manor.Desktop.Tests;

public sealed class SecretTests : IDisposable
{
    private const string Token = "a-token-that-nobody-may-see";

    private readonly TempFolder folder = new();
    private readonly Keyring keyring = new();
    private readonly List<(LogLevel Level, string Line)> log = [];

    /// <summary>
    /// The prompt is answered first, so that a write still blocked in the keyring can finish and
    /// its thread is not left waiting.
    /// </summary>
    public void Dispose()
    {
        keyring.Answer();
        folder.Dispose();
    }

    private IEnumerable<string> Warnings => log.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Line);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_token_lasts_between_runs_for_one_folder_and_server_and_is_never_in_the_clear(bool hasKeyring)
    {
        keyring.Works = hasKeyring;
        // The same token three times over must reach the keyring once, as the count of writes
        // below shows. That count is 1 without a working keyring too, since the refused attempt is
        // counted.
        Save(Token, Token, Token);

        var file = Assert.Single(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
        // Latin-1 turns every byte into one character, so the search works on a binary file.
        Assert.DoesNotContain(Token, File.ReadAllText(file, Encoding.Latin1), StringComparison.Ordinal);
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        Assert.Equal(1, keyring.Writes);
        // Another player means another folder and another server a different vault, and neither
        // may see the token.
        Assert.Equal((Token, "", ""), (Load(), Load(player: "other"), Load(server: new Uri("wss://example.org"))));
        Assert.Contains(hasKeyring ? "in the system keyring" : "in the encrypted file", log[^1].Line, StringComparison.Ordinal);
        Assert.DoesNotContain(log, entry => entry.Line.Contains(Token, StringComparison.Ordinal));

        // Writing an empty token is how it is forgotten: both the keyring entry and the file must
        // go.
        Save("");
        Assert.Equal("", Load());
        Assert.Empty(keyring.Entries);
        Assert.Empty(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
        Assert.Empty(Warnings);
    }

    [Fact]
    public async Task A_keyring_that_waits_on_a_prompt_never_holds_quitting_and_takes_the_token_at_a_later_start()
    {
        keyring.Works = true;
        keyring.Prompts = 1;
        // Save runs on another thread with a limit of ten seconds, so that a store that waits for
        // the prompt as it closes fails the test rather than hanging it. Settle is left out, as it
        // would wait for the keyring.
        await Task.Run(() => Save([Token], waitForKeyring: false)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(SecretPlace.File, Place());
        Assert.Contains("in the encrypted file", log[^1].Line, StringComparison.Ordinal);

        // The one prompt was used up by the first write, so the offer made during this load goes
        // through, and the token moves from the file to the keyring.
        Assert.Equal(Token, Load());
        Assert.Equal(SecretPlace.Keyring, Place());
        Assert.Contains("in the system keyring", log[^1].Line, StringComparison.Ordinal);

        // The first run's offer, answered after it ended, changes nothing.
        keyring.Answer();
        Assert.Equal(Token, Load());
        Assert.Single(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_keyring_that_is_slow_to_give_the_token_still_gives_it()
    {
        keyring.Works = true;
        Save(Token);
        keyring.Slowness = TimeSpan.FromSeconds(4);

        Assert.Equal(Token, Load());
        // The log gives the time in seconds; "took 4." matches anything from 4.0 up to 5.
        Assert.Contains(log, entry => entry.Line.Contains("took 4.", StringComparison.Ordinal));
        Assert.Equal(SecretPlace.Keyring, Place());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void A_damaged_file_costs_only_the_login()
    {
        Save(Token);
        var file = Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Single();
        // Cutting off the last byte leaves a file that is there but cannot be decrypted. Load must
        // then give an empty token and one warning, and a new Save must work again.
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);

        Assert.Equal("", Load());
        Assert.Single(Warnings);
        Save(Token);
        Assert.Equal(Token, Load());
    }

    private void Save(params string[] tokens) => Save(tokens, waitForKeyring: true);

    private void Save(string[] tokens, bool waitForKeyring)
    {
        using var store = Open("player", null);
        Array.ForEach(tokens, token => store.Write("token", token));
        if (waitForKeyring)
        {
            store.Settle();
        }
    }

    private string Load(string player = "player", Uri? server = null)
    {
        using var store = Open(player, server);
        var token = store.Read("token");
        // Settling before the store closes lets a move to the keyring finish, so that Place, asked
        // next, gives the outcome.
        store.Settle();
        return token;
    }

    /// <summary>
    /// A new Vault is asked, so the answer rests on what was stored and not on the memory of an
    /// earlier store.
    /// </summary>
    private SecretPlace Place() => Vault("player", null).Place;

    private Vault Vault(string player, Uri? server) => new(Path.Combine(folder.Path, player), server, keyring);

    private SecretStore Open(string player, Uri? server) =>
        new(Vault(player, server), new RepeatFilter((level, line) => log.Add((level, line))));

    private sealed class Keyring : IKeyring
    {
        /// <summary>
        /// Stays set once it is set: after Answer, later prompts pass without a wait.
        /// </summary>
        private readonly ManualResetEventSlim answered = new();

        public Dictionary<string, byte[]> Entries { get; } = [];
        public bool Works { get; set; }
        public int Writes { get; private set; }

        /// <summary>How many of the next writes wait for the player to answer a prompt.</summary>
        public int Prompts { get; set; }

        public void Answer() => answered.Set();

        /// <summary>How long each read takes.</summary>
        public TimeSpan Slowness { get; set; }

        public byte[] Read(string entry)
        {
            Thread.Sleep(Slowness);
            // An entry that is not there gives an empty array, not null.
            return Entries.GetValueOrDefault(entry, []);
        }

        public bool TryWrite(string entry, byte[] secret)
        {
            Writes++;
            if (Prompts > 0)
            {
                // Counted down before the wait, so that only this write blocks and a later one can
                // pass while it still does.
                Prompts--;
                answered.Wait();
            }

            if (Works)
            {
                Entries[entry] = secret;
            }

            return Works;
        }

        public void Remove(string entry) => Entries.Remove(entry);
    }
}

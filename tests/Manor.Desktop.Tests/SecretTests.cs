using System.Text;
using Manor.Desktop.Logging;
using Manor.Desktop.Secrets;

namespace Manor.Desktop.Tests;

public sealed class SecretTests : IDisposable
{
    private const string Token = "a-token-that-nobody-may-see";

    private readonly TempFolder folder = new();
    private readonly Keyring keyring = new();
    private readonly List<string> warnings = [];

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_token_lasts_between_runs_for_one_folder_and_server_and_is_never_in_the_clear(bool hasKeyring)
    {
        keyring.Works = hasKeyring;
        Save(Token, Token, Token);

        var file = Assert.Single(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories));
        Assert.DoesNotContain(Token, File.ReadAllText(file, Encoding.Latin1), StringComparison.Ordinal);
        Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        Assert.Equal(1, keyring.Writes);
        Assert.Equal((Token, "", ""), (Load(), Load(player: "other"), Load(server: new Uri("wss://example.org"))));

        Save("");
        Assert.Equal("", Load());
        Assert.Empty(keyring.Entries);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_damaged_file_costs_only_the_login()
    {
        Save(Token);
        var file = Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Single();
        File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);

        Assert.Equal("", Load());
        Assert.Single(warnings);
        Save(Token);
        Assert.Equal(Token, Load());
    }

    private void Save(params string[] tokens)
    {
        using var store = Open("player", null);
        Array.ForEach(tokens, token => store.Write("token", token));
    }

    private string Load(string player = "player", Uri? server = null)
    {
        using var store = Open(player, server);
        return store.Read("token");
    }

    private SecretStore Open(string player, Uri? server) =>
        new(new Vault(Path.Combine(folder.Path, player), server, keyring), new RepeatFilter((_, line) => warnings.Add(line)));

    private sealed class Keyring : IKeyring
    {
        public Dictionary<string, byte[]> Entries { get; } = [];
        public bool Works { get; set; }
        public int Writes { get; private set; }

        public byte[] Read(string entry) => Entries.GetValueOrDefault(entry, []);

        public bool TryWrite(string entry, byte[] secret)
        {
            Writes++;
            if (Works)
            {
                Entries[entry] = secret;
            }

            return Works;
        }

        public void Remove(string entry) => Entries.Remove(entry);
    }
}

/*
 * Tests how settings are put together from the command line, the environment and a JSON file, and
 * how mistakes in them are reported. Each case goes through Read, which writes the file into a
 * temporary folder and hands SettingsReader the split command line and a dictionary in place of
 * the real environment. The constructor puts that folder in the dictionary as MANOR_DATA_DIR,
 * which is how the reader finds the file.
 */
using Manor.Client.Net;
using Manor.Desktop.Configuration;

namespace Manor.Desktop.Tests;

public sealed class SettingsTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Dictionary<string, string> environment = [];

    public SettingsTests() => environment["MANOR_DATA_DIR"] = folder.Path;

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_command_line_holds_over_the_environment_and_that_over_the_file()
    {
        environment["MANOR_AD_APP_KEY"] = environment["MANOR_SAVE_KEY"] = "environment";
        // A server without an API is refused ("go together"), so the address on the command line
        // needs this one beside it.
        environment["MANOR_API"] = "https://example.org/";

        var settings = Read(
            "--save-key=flag --server wss://example.org/game",
            """{ "save-key": "file", "ad-app-key": "file", "ad-splash-placement": "file", "size": "360x640", "verbose": true }""");

        // Both addresses are taken from the settings themselves, so the comparison turns on the
        // three keys alone.
        var defaults = new GameConfigs { Address = settings.Server!, Api = settings.Api! };
        // The save key is set in all three places and the flag wins; the app key is in two and the
        // environment wins; the placement is only in the file, which therefore counts.
        var expected = defaults with { SaveKey = "flag", AdAppKey = "environment", AdSplashPlacement = "file" };
        Assert.Equal(expected, settings.Customise(defaults));
        Assert.Equal((folder.Path, new WindowSize(360, 640), true), (settings.DataDir, settings.Size, settings.Verbose));
    }

    /// <summary>
    /// Each row gives a command line, a file and a part of the message that must name the mistake.
    /// In "--data-dir --verbose" the second flag must not be taken for the folder, while
    /// "--data-dir=" does give a value, an empty one, and gets another complaint.
    /// </summary>
    [Theory]
    [InlineData("--colour", "{}", "Unknown flag --colour")]
    [InlineData("stray", "{}", "Unknown flag stray")]
    [InlineData("--data-dir --verbose", "{}", "--data-dir needs a value")]
    [InlineData("--data-dir=", "{}", "--data-dir must be")]
    [InlineData("--size 540", "{}", "--size must be")]
    [InlineData("--size 1x99999", "{}", "--size must be")]
    [InlineData("--frames 0", "{}", "--frames must be")]
    [InlineData("--server http://localhost --api http://localhost", "{}", "--server must be")]
    [InlineData("--server ws://example.org --api http://example.org", "{}", "--api must be an https://")]
    [InlineData("--server ws://localhost:9711", "{}", "go together")]
    [InlineData("--download-api file:///etc/passwd", "{}", "--download-api must be")]
    [InlineData("--scramble-key=", "{}", "--scramble-key must be a key of one character or more")]
    [InlineData("", """{ "verbose": "loud" }""", "settings.json must be true or false")]
    [InlineData("", """{ "sever": "ws://localhost" }""", "\"sever\" cannot be set")]
    [InlineData("", "[]", "one JSON object")]
    [InlineData("", "{ oops", "cannot be read")]
    public void A_mistake_is_refused_by_name(string commandLine, string file, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<StartupException>(() => Read(commandLine, file)).Message, StringComparison.Ordinal);

    /// <summary>
    /// The same broken file makes the last case above throw; with --help it must not.
    /// </summary>
    [Fact]
    public void Help_is_given_even_when_the_file_is_broken() => Assert.True(Read("--help", "{ oops").WantsHelp);

    private Settings Read(string commandLine, string file)
    {
        File.WriteAllText(Path.Combine(folder.Path, SettingsReader.FileName), file);
        // Dropping empty pieces turns an empty command line into no arguments rather than one
        // empty argument. A variable that is not in the dictionary reads as null, as an unset one
        // would.
        return SettingsReader.Read(commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries), environment.GetValueOrDefault);
    }
}

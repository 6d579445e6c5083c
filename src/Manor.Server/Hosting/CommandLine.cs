/*
 * Turns the arguments into one immutable record, starting from the defaults and replacing a value
 * for each flag. Parse works through a queue from which a flag also takes its value, so a value is
 * not read as a flag. Anything it cannot use ends in a FormatException, whose message names the
 * flag.
 */
using System.Globalization;

namespace Manor.Server.Hosting;

/// <summary>The flags of the server when it runs alone.</summary>
internal sealed record CommandLine(ServerOptions Options, int Port = 9711, bool WantsHelp = false)
{
    /// <summary>
    /// The defaults here are plain text: a change to the port or the folder must be made in the
    /// record or in Parse as well.
    /// </summary>
    public const string Usage = """
        Runs Manor's game server and web API on this machine's loopback address.

          --port PORT             the port of both (default 9711; 0 takes a free one)
          --data-dir DIR          where the database is kept (default ./server-data)
          --client-version TEXT   the app version that players must have (default 1.0.1)
          --download-url URL      where players with another version are sent
          --help                  show this text
        """;

    /// <exception cref="FormatException">A flag is unknown, or its value is missing or wrong.</exception>
    public static CommandLine Parse(IEnumerable<string> args)
    {
        var line = new CommandLine(new ServerOptions { DataDir = "server-data" });
        var rest = new Queue<string>(args);
        while (rest.TryDequeue(out var flag))
        {
            // A repeated flag's last value wins. Help does not end the loop, so a wrong flag after
            // it still throws.
            line = flag switch
            {
                "--port" => line with { Port = ParsePort(ValueOf(flag)) },
                "--data-dir" => line with { Options = line.Options with { DataDir = ValueOf(flag) } },
                "--client-version" => line with { Options = line.Options with { ClientVersion = ValueOf(flag) } },
                "--download-url" => line with { Options = line.Options with { DownloadUrl = ValueOf(flag) } },
                "--help" or "-h" => line with { WantsHelp = true },
                _ => throw new FormatException($"Unknown flag {flag}."),
            };
        }

        return line;

        // In "--port --help" the port lacks a value, rather than taking the next flag for one. A
        // single dash passes.
        string ValueOf(string flag) => rest.TryDequeue(out var value) && value != "" && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new FormatException($"{flag} needs a value.");
    }

    /// <summary>
    /// The type sets the range, so 65536 fails, and NumberStyles.None refuses signs and spaces.
    /// </summary>
    private static int ParsePort(string text) => ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port)
        ? port
        : throw new FormatException($"--port takes a number from 0 to 65535, not {text}.");
}

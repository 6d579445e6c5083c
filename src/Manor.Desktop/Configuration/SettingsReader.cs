/*
 * Settles what the program runs with, stopping at the first thing it must refuse. Each source
 * becomes a list of options with their raw text and origin, and Apply folds such a list over a
 * Settings record, later entries going on top of earlier ones. Flags are parsed first, because
 * they can ask for help and, together with the environment, decide which folder the settings file
 * is looked for in.
 */
using System.Text.Json;

namespace Manor.Desktop.Configuration;

/// <summary>Gathers the settings from the file, the environment and the command line, each holding over the one before.</summary>
internal static class SettingsReader
{
    public const string FileName = "settings.json";

    /// <summary>
    /// DoNotVerify returns the path even when the folder does not exist yet; the default would
    /// return "", leaving a relative "Manor" under the working directory.
    /// </summary>
    public static string DefaultDataDir => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Manor");

    /// <exception cref="StartupException">An option is unknown, or its value is missing or wrong.</exception>
    public static Settings Read(string[] args, Func<string, string?> environment)
    {
        var flags = FromCommandLine(args);
        // Only the flags are applied here, so help and version still answer when the environment
        // or the file holds something that would be refused.
        if (Apply(new Settings(), flags) is ({ WantsHelp: true } or { WantsVersion: true }) and var command)
        {
            return command;
        }

        // The file lies in the data folder, so the other two sources are asked for that first.
        var overrides = FromEnvironment(environment);
        // Flags go after the environment, since Apply lets the later entry win.
        overrides.AddRange(flags);
        var folder = Apply(new Settings(), overrides).DataDir is { Length: > 0 } given ? given : DefaultDataDir;
        var file = Path.Combine(folder, FileName);
        var settings = Apply(Apply(new Settings { DataDir = folder }, File.Exists(file) ? FromFile(file) : []), overrides);
        // Checked on the merged result, so one address may come from the file and the other from a
        // flag.
        return settings.Server is null == settings.Api is null
            ? settings
            : throw StartupException.InSettings("--server and --api go together: give both, or neither for the local server.");
    }

    private static Settings Apply(Settings settings, List<Assignment> assignments)
    {
        foreach (var (option, value, origin) in assignments)
        {
            try
            {
                settings = option.Apply(settings, value);
            }
            catch (FormatException wanted)
            {
                // The message of the FormatException is only the end of a sentence, such as "true
                // or false"; the origin and the refused text are put round it here.
                throw StartupException.InSettings($"{origin} must be {wanted.Message}, not \"{value}\".");
            }
        }

        return settings;
    }

    private static List<Assignment> FromCommandLine(string[] args)
    {
        var found = new List<Assignment>();
        for (var i = 0; i < args.Length; i++)
        {
            // Splits at the first "=" only: "--a=b=c" gives the flag "--a" and the value "b=c".
            var parts = (args[i] == "-h" ? "--help" : args[i]).Split('=', 2);
            // IsFlag comes first so that a word shorter than two characters is never sliced; a
            // stray word is refused as an unknown flag.
            var option = (IsFlag(parts[0]) ? Options.Named(parts[0][2..]) : null)
                ?? throw StartupException.InSettings($"Unknown flag {parts[0]}. --help lists the flags.");
            // An option that takes no value reads as "true" and leaves the next word alone, so
            // switching it off needs "=false". Other options take the next word unless it starts
            // with "--"; such a value has to be attached with "=".
            var value = parts.Length == 2 ? parts[1]
                : option.Value is null ? "true"
                : i + 1 < args.Length && !IsFlag(args[i + 1]) ? args[++i]
                : throw StartupException.InSettings($"{option.Flag} needs a value: {option.Flag} {option.Value}.");
            found.Add(new Assignment(option, value, option.Flag));
        }

        return found;

        static bool IsFlag(string word) => word.StartsWith("--", StringComparison.Ordinal);
    }

    private static List<Assignment> FromEnvironment(Func<string, string?> environment)
    {
        var found = new List<Assignment>();
        foreach (var option in Options.All)
        {
            // A variable set to nothing counts as unset.
            if (!option.IsCommand && environment(option.Variable) is { Length: > 0 } value)
            {
                found.Add(new Assignment(option, value, option.Variable));
            }
        }

        return found;
    }

    private static List<Assignment> FromFile(string path)
    {
        try
        {
            var lenient = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
            using var document = JsonDocument.Parse(File.ReadAllText(path), lenient);
            // The spread fills the list, copying each value to a string, before the document is
            // disposed.
            return document.RootElement.ValueKind == JsonValueKind.Object
                ? [.. document.RootElement.EnumerateObject().Select(Assign)]
                : throw StartupException.InSettings($"{path} must hold one JSON object.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException("设置文件读不出来，游戏没有启动。", $"{path} cannot be read: {error.Message}", error);
        }

        // The data folder is refused here because it has already been used to find this file.
        Assignment Assign(JsonProperty entry) => Options.Named(entry.Name) is { IsCommand: false } option && option != Options.DataDir
            ? new Assignment(option, entry.Value.ToString(), $"\"{entry.Name}\" in {path}")
            : throw StartupException.InSettings($"\"{entry.Name}\" cannot be set in {path}. --help lists the settings.");
    }

    /// <param name="Origin">Where the player wrote it, for the message that refuses it.</param>
    private sealed record Assignment(Option Option, string Value, string Origin);
}

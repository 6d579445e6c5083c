namespace Manor.Desktop.Configuration;

/// <summary>One setting, under the same name on the command line, in the settings file and (in capitals) in the environment.</summary>
/// <param name="Value">What the help calls its value; nothing for a switch.</param>
/// <param name="Apply">Throws a <see cref="FormatException"/> that says what kind of value is wanted.</param>
internal sealed record Option(string Name, string? Value, string Help, Func<Settings, string, Settings> Apply)
{
    public string Flag => $"--{Name}";
    public string Variable => $"MANOR_{Name.Replace('-', '_').ToUpperInvariant()}";

    /// <summary>Asks for an action, so it means nothing in a file or in the environment.</summary>
    public bool IsCommand { get; init; }
}

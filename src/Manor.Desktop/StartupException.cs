namespace Manor.Desktop;

/// <summary>
/// The game cannot run as asked. The message is one line, meant for the person who started it; the Chinese tells a player the
/// same in a few words, beside it in the message box.
/// </summary>
internal sealed class StartupException(string chinese, string message, Exception? cause = null) : Exception(message, cause)
{
    public string Chinese { get; } = chinese;

    /// <summary>A mistake in a flag, a variable or settings.json, which the message names.</summary>
    public static StartupException InSettings(string message) => new("设置有误，游戏没有启动。", message);
}

namespace Manor.Desktop;

/// <summary>The game cannot run as asked. The message is one line, meant for the person who started it.</summary>
internal sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);

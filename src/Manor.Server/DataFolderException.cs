namespace Manor.Server;

/// <summary>The data folder cannot be used. The message says why, in words meant for the person who started the game.</summary>
public sealed class DataFolderException(string message, Exception? cause = null) : IOException(message, cause);

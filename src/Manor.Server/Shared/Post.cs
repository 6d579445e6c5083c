namespace Manor.Server.Shared;

/// <summary>Lets any area write to a player without knowing the mailbox.</summary>
internal sealed class Post
{
    /// <summary>The mailbox subscribes when it registers, and files each letter in the sender's transaction.</summary>
    public event Action<Letter>? Sent;

    public void Send(Letter letter) => Sent?.Invoke(letter);
}

internal sealed record Letter(long To, string Title, string Body)
{
    /// <summary>0 for the game itself.</summary>
    public long From { get; init; }

    /// <summary>Granted by the house when claimed.</summary>
    public IReadOnlyList<Lot> Attachments { get; init; } = [];

    /// <summary>The guild invitation that the letter carries, by the id that answers it; 0 for an ordinary letter.</summary>
    public long InvitationId { get; init; }
}

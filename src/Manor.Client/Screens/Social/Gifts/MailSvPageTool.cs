namespace Manor.Client.Screens.Social.Gifts;

/// <summary>Marks the mailbox's own list. That one is paged by the mailbox, so there is nothing to do here.</summary>
public sealed class MailSvPageTool : Component;

namespace Manor.Client.Screens.Social.Guilds.Members;

/// <summary>A member in the read-only list.</summary>
public sealed class Cellghck : MemberRow;

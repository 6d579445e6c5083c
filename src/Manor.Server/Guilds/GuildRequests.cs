using Manor.Server.Core;

namespace Manor.Server.Guilds;

internal sealed record GuildRequest(long guild_id, int page);

internal sealed record FoundingRequest(string? name, int badge, string? notice);

internal sealed record NoticeRequest(string? notice, long guild_id);

internal sealed record RemovalRequest(string? uuid, long guild_id);

internal sealed record InvitationRequest(string? uuid, int role);

/// <summary>A yes or no to the application or invitation with that id.</summary>
/// <param name="is_agree">1 for yes and 0 for no. Anything else is refused before the verdict uses anything up.</param>
internal sealed record Verdict(long id, int? is_agree)
{
    public bool Agrees => is_agree switch
    {
        1 => true,
        0 => false,
        _ => throw new Refusal("请选择同意或拒绝"),
    };
}

internal sealed record LogRequest(int type, long guild_id)
{
    public bool IsForToday => type == 1;
}

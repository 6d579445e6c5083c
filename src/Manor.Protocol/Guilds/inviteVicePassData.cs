namespace Manor.Protocol.Guilds;

/// <summary>The "inviteVicePass" push: how an invitation to be vice president was answered.</summary>
public class inviteVicePassData
{
    public string id = "";

    /// <summary>1 when it was accepted.</summary>
    public int is_agree;
    public string guid_id = "0";
}

namespace Manor.Protocol.Account;

/// <summary>The "p_redpoint" push. A 1 asks for the player's attention; a 0 asks for nothing, and switches nothing off.</summary>
public class RedPiontData
{
    public int mail;
    public int sign;
    public int task;

    /// <summary>The guild that the player is in, or 0.</summary>
    public int guild_id;

    /// <summary>Sends the player back to the login screen.</summary>
    public int fh_login;

    /// <summary>Rewards need no ad from now on.</summary>
    public int no_adv;
}

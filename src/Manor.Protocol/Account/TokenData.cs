namespace Manor.Protocol.Account;

/// <summary>The web API's answer to an authorisation code.</summary>
public class TokenData
{
    public string code = "";

    /// <summary>Null when the code was refused.</summary>
    public result? result;
}

public class result
{
    /// <summary>The login token of the game server.</summary>
    public string token = "";
}

namespace Manor.Protocol.Account;

/// <summary>The local server's answer when the stand-in ad service posts that a player has watched an ad to its end.</summary>
public class RewardKeyData
{
    public const string Path = "/api/ad/rewardKey";

    /// <summary>The form field that holds the player's id.</summary>
    public const string UserField = "userId";

    public string key = "";
}

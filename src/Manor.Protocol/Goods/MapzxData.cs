namespace Manor.Protocol.Goods;

/// <summary>One home scene, as it stands for the player.</summary>
public class MapzxData
{
    /// <summary>The scene's item.</summary>
    public string id = "";

    /// <summary>Unix seconds; 0 when no term is running.</summary>
    public long expiry_time;

    public bool have;
    public bool is_use;
}

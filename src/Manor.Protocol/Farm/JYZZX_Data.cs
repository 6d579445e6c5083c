namespace Manor.Protocol.Farm;

/// <summary>A decoration of an animal building, and how much of it the player has.</summary>
public class JYZZX_Data
{
    public string item_id = "";
    public long expiry_time;
    public float frag_num;
    public bool have;
    public bool is_use;
    public int building_type;
}

namespace Manor.Protocol.Tables;

/// <summary>One day's reward of the weekly sign-in.</summary>
public class sign_info
{
    public int id;
    public string day = "";
    public int day_int;
    public string item_id = "";
    public float item_num;
    public string isDone = "";
}

namespace Manor.Protocol.Farm;

/// <summary>The reserve plans on offer, or those that the player holds.</summary>
public class FcDate
{
    public List<FccombDate> comb_list = [];
    public int buy_comb_count;

    /// <summary>Gems invested in all.</summary>
    public float total_inve;
}

public class FccombDate
{
    public int type;

    /// <summary>Purchases made, of <see cref="max_count"/>.</summary>
    public int count;

    public int max_count;
    public int price;
    public float income;

    // Only a plan that is held has these.
    public float total_cashback;
    public long expiry_at;
    public float total_inve;
    public float plan_income;
}

namespace Manor.Protocol.Tables;

/// <summary>A row of the building table: one level of one building.</summary>
public class Build_info
{
    public int ID;
    public string Name = "";

    /// <summary>1 home, 2 cow shed, 3 sheep pen, 4 chicken coop.</summary>
    public int Type;

    public int Lvevl;
    public int IncomeType;

    /// <summary>The income bonus, in ten-thousandths.</summary>
    public int IncomeValue;

    /// <summary>The gold that the upgrade to this level costs.</summary>
    public float Consume;

    public string Time = "";
    public int VipIncomeValue;
}

namespace Manor.Client.Screens.Economy.Market;

/// <summary>What the market screen lists.</summary>
public enum E_Market_TYPE
{
    NULL,

    /// <summary>The market's sell orders.</summary>
    市场出售,

    /// <summary>The market's buy orders.</summary>
    市场求购,

    /// <summary>The player's stock, to post a sell order.</summary>
    我的出售,

    /// <summary>Every tradable item, to post a buy order.</summary>
    我的求购,
}

namespace Manor.Client.Screens.Economy.Ledgers;

/// <summary>The gem ledger: income, spending and gifts.</summary>
public sealed class PanelbsJilu() : LedgerPanel("宝石记录", CellGoldJl.Gems, ("Tog3", "赠送"))
{
    /// <summary>Draws the gifts.</summary>
    public void Showzengsong() => DrawRows();

    protected override void InitControls()
    {
        base.InitControls();
        toggles[2].WhenSwitchedOn(Showzengsong);
    }
}

namespace Manor.Client.Screens.Economy.Ledgers;

/// <summary>The gold ledger: income and spending.</summary>
public sealed class PanelGoldJilu() : LedgerPanel("金币记录", CellGoldJl.Gold);

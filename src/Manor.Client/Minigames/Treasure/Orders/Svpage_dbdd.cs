namespace Manor.Client.Minigames.Treasure.Orders;

/// <summary>Marks the list of orders. They all come in one answer, so it has no pages to turn.</summary>
public sealed class Svpage_dbdd : Component;

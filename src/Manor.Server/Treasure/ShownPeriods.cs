namespace Manor.Server.Treasure;

/// <summary>The period of each room that one line was last shown, and since when it has shown that one.</summary>
internal sealed class ShownPeriods
{
    private readonly Dictionary<int, View> views = [];

    /// <param name="Replaced">Whether it took the place of an earlier period on this line's screen.</param>
    public sealed record View(int Period, DateTimeOffset Since, bool Replaced);

    public void Show(Sale sale, DateTimeOffset at)
    {
        var earlier = views.GetValueOrDefault(sale.Room.Type);
        if (earlier?.Period != sale.Period)
        {
            views[sale.Room.Type] = new View(sale.Period, at, Replaced: earlier is not null);
        }
    }

    public View? Of(Room room) => views.GetValueOrDefault(room.Type);
}

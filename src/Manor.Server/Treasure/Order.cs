/*
 * Turns a stored order and its draw into the two kinds of row that the protocol sends. The state,
 * the room's name and the prize are worked out from the columns at each call. ToOrderRow suits an
 * order at any stage, while ToWinnerRow expects a drawn one, together with the player who won.
 */
using System.Globalization;
using Manor.Protocol.Treasure;
using Manor.Server.Shared;

namespace Manor.Server.Treasure;

/// <summary>An order with its period's draw, whose columns are 0 while the period runs.</summary>
internal sealed record Order(
    long Id, long PlayerId, int RoomType, int Period, long CreatedAt, bool IsClaimed, bool IsDeleted,
    int WinNumber, long WinOrder, long WinnerId, long DrawnAt)
{
    public Room Room => Room.Of(RoomType);

    /// <summary>
    /// For order 7, a WinOrder of 0 means in progress, 7 won and 9 lost.
    /// </summary>
    public int State => WinOrder == 0 ? dbdd_info.InProgress : WinOrder == Id ? dbdd_info.Won : dbdd_info.Lost;

    /// <summary>
    /// Until the draw, time and winner stay empty; DrawnAt, still 0, would print as a date in 1970.
    /// </summary>
    public dbdd_info ToOrderRow() => new()
    {
        is_win = State,
        period_index = Text(Period),
        win_time = WinOrder == 0 ? "" : TimeText(DrawnAt),
        win_num = WinNumber,
        id = Text(Id),
        winner_id = WinOrder == 0 ? "" : Text(WinnerId),
        map_name = Room.Name,
        item_id = Room.PrizeId,
        item_num = Room.PrizeCount,
        is_get = IsClaimed ? 1 : 0,
        created_at = TimeText(CreatedAt),
        exp_type = RoomType,
    };

    /// <summary>
    /// Here winner_id is the player's Uuid, not the number that ToOrderRow gives.
    /// </summary>
    public HjmdDate ToWinnerRow(Player winner) => new()
    {
        is_win = State,
        period_index = Text(Period),
        win_time = TimeText(DrawnAt),
        win_num = WinNumber,
        created_at = TimeText(CreatedAt),
        id = Text(Id),
        winner_id = winner.Uuid,
        map_name = Room.Name,
        item_id = Room.PrizeId,
        item_num = Room.PrizeCount,
        is_get = IsClaimed ? 1 : 0,
        exp_type = RoomType,
        user = new User_Date { nickname = winner.Nickname, avatar = winner.Avatar },
    };

    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The offset is fixed at UTC+8, whatever the server's own time zone: 0 gives 1970-01-01
    /// 08:00:00.
    /// </summary>
    private static string TimeText(long unixSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(unixSeconds).ToOffset(TimeSpan.FromHours(8))
            .ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}

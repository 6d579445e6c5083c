/*
 * Holds one row of the Like_Config sheet; DateTableManager keys rows by id and reads settings from
 * row 1.
 */
namespace Manor.Client.State.Spreadsheets;

public sealed class LikeTable
{
    public int id { get; set; }
    public long LikeMaxLaliNum { get; set; }
    public long likejclali1 { get; set; }
    public long likejclali2 { get; set; }
    public long LikeGXScore1 { get; set; }
    public long LikeGXScore2 { get; set; }
    public long Initlali { get; set; }
}

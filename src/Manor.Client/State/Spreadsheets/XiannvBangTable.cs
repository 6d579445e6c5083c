/*
 * Pairs an id with a whole number, as one spreadsheet row.
 */
namespace Manor.Client.State.Spreadsheets;

public sealed class XiannvBangTable
{
    public int id { get; set; }
    public int Num { get; set; }
}

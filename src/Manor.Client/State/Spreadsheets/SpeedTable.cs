/*
 * Shaped for Workbook.Rows, which creates one object per row and fills its settable properties.
 */
namespace Manor.Client.State.Spreadsheets;

public sealed class SpeedTable
{
    public int id { get; set; }
    public float Max { get; set; }
    public float value1 { get; set; }
    public float lalivalue2 { get; set; }
    public float lalivalue3 { get; set; }
    public float lalivalue4 { get; set; }
}

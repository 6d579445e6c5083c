/*
 * Declares the row shapes that Workbook.Rows can fill, one object for each row below a sheet's
 * header. The property names are the only link to the columns, so renaming one without its column
 * leaves it at its default.
 */
namespace Manor.Client.State.Spreadsheets;

// Properties, because the spreadsheet reader maps the columns of a sheet's first row onto those.
public sealed class GiftTable
{
    public int id { get; set; }
    /// <summary>
    /// Starts as empty text, so a row from a sheet without this column still has a non-null name.
    /// </summary>
    public string name { get; set; } = "";
    public float jclali { get; set; }
    public float Jcjifeng { get; set; }
    public float cdtimer { get; set; }
    public long GifeGxScore { get; set; }
}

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

public sealed class SpeedTable
{
    public int id { get; set; }
    public float Max { get; set; }
    public float value1 { get; set; }
    public float lalivalue2 { get; set; }
    public float lalivalue3 { get; set; }
    public float lalivalue4 { get; set; }
}

public sealed class XiannvBangTable
{
    public int id { get; set; }
    public int Num { get; set; }
}

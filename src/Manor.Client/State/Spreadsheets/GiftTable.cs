namespace Manor.Client.State.Spreadsheets;

// Properties, because the spreadsheet reader maps the columns of a sheet's first row onto those.
public sealed class GiftTable
{
    public int id { get; set; }
    public string name { get; set; } = "";
    public float jclali { get; set; }
    public float Jcjifeng { get; set; }
    public float cdtimer { get; set; }
    public long GifeGxScore { get; set; }
}

/*
 * Nests the answer in three levels, of which only result can be null by default; the texts and the
 * list start empty.
 */
namespace Manor.Protocol.Account;

/// <summary>The web API's list of announcements.</summary>
public class Serdata
{
    public string code = "";
    public Serdata_info? result;
}

public class Serdata_info
{
    public string date = "";
    public List<Notice_Data> notice = [];
}

public class Notice_Data
{
    public string notice_title = "";
    public string notice = "";
    public string date = "";
}

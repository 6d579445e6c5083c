/*
 * Wraps the download address in a result that is null until set.
 */
namespace Manor.Protocol.Account;

/// <summary>The download-link service's answer.</summary>
public class resultData
{
    public resultData_info? result;
}

public class resultData_info
{
    public string downloadUrl = "";
}

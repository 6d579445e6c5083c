/*
 * Passes an address to WebLink and drops its true or false answer.
 */
namespace Manor.Client.Platform;

public sealed class OpenBrowserUrlMgr : BaseManager<OpenBrowserUrlMgr>
{
    public void AddUrlOpenBrowser(string url) => WebLink.Open(url);
}

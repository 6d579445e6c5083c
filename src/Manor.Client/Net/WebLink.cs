namespace Manor.Client.Net;

public static class WebLink
{
    /// <summary>Opens an http or https address in the browser. Any other kind could start a program, and gives false.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            return false;
        }

        Game.Current.Host.Device.OpenUrl(uri);
        return true;
    }
}

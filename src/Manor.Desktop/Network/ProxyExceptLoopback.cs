using System.Net;

namespace Manor.Desktop.Network;

/// <summary>The system's proxy, for everything but this machine: a proxy cannot reach it, and must not see its tokens.</summary>
internal sealed class ProxyExceptLoopback : IWebProxy
{
    public ICredentials? Credentials
    {
        get => HttpClient.DefaultProxy.Credentials;
        set => HttpClient.DefaultProxy.Credentials = value;
    }

    public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

    public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
}

using System.Net;
using System.Net.Sockets;

namespace Manor.Protocol;

/// <summary>
/// The port that the local server answers on. It lives here, apart from the server, so that the game can take its port without
/// loading the server's web stack: the server may run in a process of its own, handed the socket.
/// </summary>
public static class LoopbackPort
{
    /// <summary>Takes a loopback port. Callers can connect at once, and are answered when a server has started on it.</summary>
    /// <param name="port">0 for any free port.</param>
    /// <exception cref="IOException">The port is in use.</exception>
    public static Socket Listen(int port)
    {
        var listener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            listener.Bind(new IPEndPoint(IPAddress.Loopback, port));
            listener.Listen();
            return listener;
        }
        catch (SocketException error)
        {
            listener.Dispose();
            throw new IOException($"Port {port} cannot be used: {error.Message}", error);
        }
    }
}

namespace Manor.Engine.Net;

/// <summary>Opens WebSocket connections.</summary>
public interface ISocketConnector
{
    /// <summary>Begins one attempt and returns at once.</summary>
    ISocketLink Connect(Uri address);
}

/// <summary>One attempt and, if it opens, one connection. Its last event is a close or an error.</summary>
public interface ISocketLink : IDisposable
{
    bool TryReceive(out SocketEvent next);

    /// <summary>Queues one binary frame; false when the connection is known to be gone, and the frame was not taken.</summary>
    bool TrySend(byte[] frame);
}

public enum SocketEventKind
{
    Opened,
    Text,
    Binary,
    Closed,
    Failed,
}

/// <param name="Data">A whole message, for the two message kinds.</param>
public readonly record struct SocketEvent(SocketEventKind Kind, byte[]? Data = null);

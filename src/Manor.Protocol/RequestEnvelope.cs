namespace Manor.Protocol;

/// <summary>A request to the game server. Its answer is named by the controller and the action joined with "_".</summary>
public class RequestEnvelope(string c, string a, object? data = null)
{
    /// <summary>The controller.</summary>
    public string c = c;

    /// <summary>The action.</summary>
    public string a = a;

    /// <summary>The payload; an object without members when there is nothing to send.</summary>
    public object data = data ?? new object();
}

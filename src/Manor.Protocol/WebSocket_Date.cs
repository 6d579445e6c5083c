namespace Manor.Protocol;

/// <summary>An answer or a push, as the client receives it.</summary>
public class WebSocket_Date
{
    /// <summary>0 for success, 1 for a refusal.</summary>
    public int code;

    public string message = "";
    public string time = "";

    /// <summary>The request's controller and action joined with "_", or the name of a push.</summary>
    public string ext = "";

    /// <summary>The JSON text of the frame's data member: "" for a JSON null, null when the frame has none.</summary>
    public string? data;
}

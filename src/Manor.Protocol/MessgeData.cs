namespace Manor.Protocol;

/// <summary>The body of a refusal, and of answers that only have something to say.</summary>
public class MessgeData
{
    public string msg = "";
}

/// <summary>The same body, for readers that tell a missing text from an empty one.</summary>
public class messgeData
{
    public string? msg;
}

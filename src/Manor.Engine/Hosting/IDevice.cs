namespace Manor.Engine.Hosting;

public enum NetworkKind
{
    None,
    Carrier,
    Local,
}

public interface IDevice
{
    string Id { get; }

    /// <summary>From 0 to 1, or -1 without a battery.</summary>
    float BatteryLevel { get; }

    NetworkKind Network { get; }

    /// <summary>Keeps the screen from dimming and the game running while it is in the background.</summary>
    void StayAwake();

    void OpenUrl(Uri address);
}

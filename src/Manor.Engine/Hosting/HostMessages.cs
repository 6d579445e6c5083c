namespace Manor.Engine.Hosting;

/// <summary>A component that the host activity may call back, by method name and with one text.</summary>
public interface IHostMessageReceiver
{
    void OnHostMessage(string method, string text);
}

public static class HostMessages
{
    /// <summary>Offers the call to every shown receiver in the next frame. Any thread may send.</summary>
    public static void SendHostMessage(this Game game, string method, string text) => game.Post(() =>
    {
        foreach (var receiver in game.Scene.Root.GetInChildren<IHostMessageReceiver>())
        {
            receiver.OnHostMessage(method, text);
        }
    });
}

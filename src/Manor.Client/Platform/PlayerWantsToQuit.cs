namespace Manor.Client.Platform;

/// <summary>Notes the first request to quit, and allows every one.</summary>
public sealed class PlayerWantsToQuit : BaseManager<PlayerWantsToQuit>
{
    public bool IsWantsToQuitDone { get; private set; }

    public void Hook() => Game.WantsToQuit += () =>
    {
        if (!IsWantsToQuitDone)
        {
            Log.Info("关闭按钮被点击");
        }

        return IsWantsToQuitDone = true;
    };
}

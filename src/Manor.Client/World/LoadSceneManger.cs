namespace Manor.Client.World;

/// <summary>Switches between whole scenes, after clearing what the last one left behind.</summary>
public sealed class LoadSceneManger : BaseManager<LoadSceneManger>
{
    public const string DefaultScene = "S1003";

    /// <summary>Timers, pooled objects and panels go first, and then the assets that only they used.</summary>
    public void Claer切换场景清空所有事件()
    {
        TimerManager.GetInstance.ClearAll();
        PoolMgr.GetInstance.ClearAll();
        UIManager.GetInstance?.ClearAll();
        LoadManger.UnloadUnused();
    }

    public void LoadScene(string name, Action? callback = null)
    {
        Claer切换场景清空所有事件();
        Game.LoadScene(name);
        callback?.Invoke();
    }

    public void LoadSceneAsyn(string name, Action? callback = null)
    {
        Claer切换场景清空所有事件();
        MonoMgr.GetInstance.StartCoroutine(ReallyLoadSceneAsyn(name, callback));
    }

    /// <summary>Yields the progress, a frame at a time. A scene is built in one piece, so that is 0 and then 1.</summary>
    public IEnumerator ReallyLoadSceneAsyn(string name, Action? callback)
    {
        yield return 0f;
        Game.LoadScene(name);
        yield return 1f;
        callback?.Invoke();
    }

    public void LoadScene加载默认场景() => LoadSceneAsyn(DefaultScene);
}

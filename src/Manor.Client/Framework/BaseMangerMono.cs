namespace Manor.Client.Framework;

/// <summary>A singleton that is a component of the scene. It registers itself when its object is created.</summary>
public abstract class BaseMangerMono<T> : Component where T : BaseMangerMono<T>
{
    /// <summary>Nothing before the object has registered, and again once it is destroyed.</summary>
    public static T? GetInstance => Game.TryGetSingleton<T>(out var instance) && !instance.IsDestroyed ? instance : null;

    /// <summary>For callers that only run while the manager exists, such as any screen asking for one of the first scene.</summary>
    public static T Required => GetInstance ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public bool isDontDestroyOnLoad { get; init; }

    protected sealed override void OnCreated() => RegisterInstance();

    protected virtual void RegisterInstance()
    {
        if (this is not T instance)
        {
            Log.Error("实例化失败,不能为空");
            return;
        }

        Game.SetSingleton(instance);
        Node.SurvivesSceneLoad |= isDontDestroyOnLoad;
    }
}

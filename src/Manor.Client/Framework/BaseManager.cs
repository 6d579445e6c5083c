namespace Manor.Client.Framework;

/// <summary>A plain singleton: made on first use, and kept by the running game rather than by the process.</summary>
public abstract class BaseManager<T> where T : class, new()
{
    public static T GetInstance
    {
        get
        {
            if (!Game.TryGetSingleton<T>(out var instance))
            {
                Game.SetSingleton(instance = new T());
            }

            return instance;
        }
    }

    protected static Game Game => Game.Current;
}

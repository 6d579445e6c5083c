namespace Manor.Client.Framework;

/// <summary>A data asset of which there is one, registered as a resource under its type's name. A missing one is made empty.</summary>
public abstract class So_Date_MgrScriptableObject<T> where T : class, new()
{
    public const string Path = "Dates/ExcelDate/ScriptableObjectDate/";

    public static T GetInstance
    {
        get
        {
            if (!Game.Current.TryGetSingleton<T>(out var instance))
            {
                Game.Current.SetSingleton(instance = Load(typeof(T).Name));
            }

            return instance;
        }
    }

    private static T Load(string name)
    {
        if (Game.Current.Resources.Find<T>(Path + name) is { } asset)
        {
            Log.Info("加载成功" + name);
            return asset;
        }

        Log.Error("PathError加载错误检查加载地址是不是在" + Path);
        Log.Info("加载成功<<<为空数据" + name);
        return new T();
    }
}

public sealed class TestData : So_Date_MgrScriptableObject<TestData>
{
    public int speed;
    public bool b;
}

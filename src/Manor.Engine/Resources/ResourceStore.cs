using System.Text;
using Manor.Engine.Audio;
using Manor.Engine.Drawing;

namespace Manor.Engine.Resources;

/// <summary>Finds assets by resource path: pictures, sounds and texts in the content pack, templates and data as registered.</summary>
public sealed class ResourceStore(ContentPack content)
{
    private readonly Dictionary<string, object> registered = [];

    // Weak, so that an asset which nothing refers to any more goes with the next collection.
    private readonly Dictionary<(string Path, Type Kind), WeakReference> loaded = [];

    public IReadOnlyCollection<string> RegisteredPaths => registered.Keys;

    public void Register(string path, object asset) => registered[path] = asset;

    /// <summary>The shared asset. One that is missing is a fault of the build: it is logged, and the result is nothing.</summary>
    public T? Load<T>(string path) where T : class
    {
        var asset = Find<T>(path);
        if (asset is null)
        {
            Log.Fault($"缺少资源 {typeof(T).Name}: {path}");
        }

        return asset;
    }

    /// <summary>The shared asset, for callers to whom a missing one is no fault.</summary>
    public T? Find<T>(string path) where T : class
    {
        if ((registered.GetValueOrDefault(path) as T ?? loaded.GetValueOrDefault((path, typeof(T)))?.Target) is T known)
        {
            return known;
        }

        var asset = Decode(path, typeof(T)) as T;
        if (asset is not null)
        {
            loaded[(path, typeof(T))] = new WeakReference(asset);
        }

        return asset;
    }

    /// <summary>Whether the store still remembers a loaded asset; it forgets one only once it has been collected and unloaded.</summary>
    public bool IsLoaded<T>(string path) => loaded.ContainsKey((path, typeof(T)));

    /// <summary>Forgets the assets that have been collected.</summary>
    public void UnloadUnused()
    {
        foreach (var (key, asset) in loaded)
        {
            if (!asset.IsAlive)
            {
                loaded.Remove(key);
            }
        }
    }

    private object? Decode(string path, Type kind)
    {
        if (kind == typeof(Sprite))
        {
            return content.Read(path + ".art") is { } picture ? new VectorSprite(path, picture) : null;
        }

        if (kind == typeof(AudioClip))
        {
            return content.Read(path + ".wav") is { } sound ? AudioClip.FromWav(path, sound) : null;
        }

        return kind == typeof(TextAsset) && (content.Read(path + ".txt") ?? content.Read(path + ".json")) is { } text
            ? new TextAsset(path, Encoding.UTF8.GetString(text))
            : null;
    }
}

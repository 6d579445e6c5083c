namespace Manor.Client.Framework;

/// <summary>Loads what ships with the game by resource path. Asking for a <see cref="Node"/> gives a new instance of a template.</summary>
public sealed class ResMgr : BaseManager<ResMgr>
{
    public T? LoadRes<T>(string? path) where T : class
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        return typeof(T) == typeof(Node) ? Game.Resources.Load<Template>(path)?.Instantiate() as T : Game.Resources.Load<T>(path);
    }

    /// <summary>Calls back once, in a later frame, with the asset or with nothing.</summary>
    public void LoadAsy<T>(string path, Action<T?> callback) where T : class
    {
        MonoMgr.GetInstance.StartCoroutine(Load());

        IEnumerator Load()
        {
            yield return null;
            callback(LoadRes<T>(path));
        }
    }

    public Node LoadObj(Template template) => template.Instantiate();

    public Node? LoadObj(string path)
    {
        var node = LoadRes<Node>(path);
        if (node is null)
        {
            Log.Error("检测地址" + path);
        }

        return node;
    }

    public void GetIamge(string? path, Image image) => image.Sprite = string.IsNullOrEmpty(path) ? image.Sprite : LoadRes<Sprite>(path);

    public void GetRenderer(string? path, SpriteRenderer renderer) =>
        renderer.Sprite = string.IsNullOrEmpty(path) ? renderer.Sprite : LoadRes<Sprite>(path);
}

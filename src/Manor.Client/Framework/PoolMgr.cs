/*
 * Reuses nodes by name: PushObject deactivates a node and files it in poolDic under its current
 * name, and TakeParked looks that name up again. Callers with a template go through Take, callers
 * with a resource path through HandOver, and both make a new node when nothing usable is parked.
 * An object is found again only if its name at the time of the push equals the template name or
 * path asked for later. Holders are rebuilt on demand, so ClearAll can be followed by further use.
 */
namespace Manor.Client.Framework;

/// <summary>Parks inactive objects under their name and hands them out again, first in, first out.</summary>
public sealed class PoolMgr : BaseManager<PoolMgr>
{
    private const string NoObject = "不能为空物体";
    private const int FirstIndex = 100;
    private const int LastIndex = 100000;

    private readonly Dictionary<string, PoolData> poolDic = [];
    private Node? poolParent;
    /// <summary>
    /// The last number handed out, so the first call to GetObjIndex gives 101; after 100000 comes
    /// 100.
    /// </summary>
    private int Index = FirstIndex;

    private Node Root => poolParent is { IsDestroyed: false } ? poolParent : poolParent = Holder("Pool", Game.Scene.Root);

    public Node? GetObj(Template? template) => Take(template, Root);

    public void GetObj(Template? template, Action<Node> callback) => Hand(Take(template, Root), callback);

    public void GetObj(Template? template, Node parent, Action<Node> callback) =>
        Hand(Take(template, parent, resetScale: true), callback);

    /// <summary>Takes an object under the parent, at scale 1, and gives its <typeparamref name="T"/>.</summary>
    public T GetObj<T>(Template template, Node parent) where T : class => Take(template, parent, resetScale: true)!.Require<T>();

    /// <summary>Objects taken by resource path are filed under that path.</summary>
    public void GetObj(string path, Action<Node> callback)
    {
        var node = TakeParked(path) ?? ResMgr.GetInstance.LoadRes<Template>(path)?.Instantiate(Root);
        HandOver(node, path, callback, "检查地址:");
    }

    /// <summary>
    /// A parked object reaches the callback before this method returns, a loaded one only in a
    /// later frame. On failure the callback is not run.
    /// </summary>
    public void GetObj_LoadRes_Asy(string? path, Action<Node> callback)
    {
        const string BadPath = "检查地址!!";
        if (string.IsNullOrEmpty(path ??= ""))
        {
            // A null path has become "" by now, because the dictionary lookup below would throw on
            // a null key.
            Log.Error(BadPath + path);
        }

        if (TakeParked(path) is { } parked)
        {
            HandOver(parked, path, callback, BadPath);
            return;
        }

        ResMgr.GetInstance.LoadAsy<Node>(path, node => HandOver(node, path, callback, BadPath));
    }

    public Node GetObj_Instantiate(Template template, Node parent)
    {
        var node = template.Instantiate(parent);
        node.LocalPosition = Vector2.Zero;
        return node;
    }

    public void PushObject(Node? node)
    {
        if (node is null or { IsDestroyed: true })
        {
            Log.Error(NoObject);
            return;
        }

        // A pool whose holder was destroyed is replaced along with its list, so no node is parked
        // under a dead parent.
        if (poolDic.GetValueOrDefault(node.Name) is not { father.IsDestroyed: false } pool)
        {
            poolDic[node.Name] = pool = new PoolData(Holder(node.Name + "Pool", Root));
        }

        node.Active = false;
        node.SetParent(pool.father);
        // A node its owner took back directly may still be listed; a second entry could hand it
        // out twice.
        if (!pool.List.Contains(node))
        {
            pool.List.Add(node);
        }
    }

    public void ClearAll()
    {
        poolDic.Clear();
        poolParent?.Destroy();
        poolParent = null;
    }

    /// <summary>The next drawing order of a counter that wraps.</summary>
    public int GetObjIndex() => Index = Index < LastIndex ? Index + 1 : FirstIndex;

    private static Node Holder(string name, Node parent)
    {
        var holder = new Node(name);
        holder.SetParent(parent);
        return holder;
    }

    private static void Hand(Node? node, Action<Node> callback)
    {
        if (node is not null)
        {
            callback(node);
        }
    }

    private static void HandOver(Node? node, string path, Action<Node> callback, string complaint)
    {
        if (node is null)
        {
            Log.Error(complaint + path);
            return;
        }

        // PushObject files by name, so this rename lets the same path find the object again.
        node.Name = path;
        node.Active = true;
        callback(node);
    }

    /// <summary>
    /// Only a reused node has its scale reset; a new one keeps what its template gave it. Returns
    /// null only for a null template, already logged.
    /// </summary>
    private Node? Take(Template? template, Node parent, bool resetScale = false)
    {
        if (template is null)
        {
            Log.Error(NoObject);
            return null;
        }

        if (TakeParked(template.Name) is not { } node)
        {
            node = template.Instantiate(parent);
        }
        else
        {
            // Before it is shown, or this would undo the start of a pop-in.
            node.Scale = resetScale ? Vector2.One : node.Scale;
            node.SetParent(parent);
        }

        node.Active = true;
        return node;
    }

    private Node? TakeParked(string key)
    {
        var pool = poolDic.GetValueOrDefault(key);
        while (pool?.List is [var node, ..])
        {
            // Removed before the check, so stale entries are dropped for good and the loop ends.
            pool.List.RemoveAt(0);

            // Whatever was destroyed, or fetched back by its owner, while it was listed is no longer the pool's to give.
            if (!node.IsDestroyed && node.Parent == pool.father)
            {
                return node;
            }
        }

        return null;
    }

    private sealed record PoolData(Node father)
    {
        public List<Node> List { get; } = [];
    }
}

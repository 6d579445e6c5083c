namespace Manor.Engine.Scenes;

/// <summary>An object of the scene: a named place in the tree that carries components.</summary>
public sealed partial class Node(string name = "")
{
    private readonly List<Node> children = [];

    public string Name { get; set; } = name;
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;

    /// <summary>Nothing while a template is still building the object, and again once it is destroyed.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's own switch. It is only shown when every ancestor's is on too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Refresh();
            }
        }
    } = true;

    public bool IsShown { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Keeps a top-level object when another scene is loaded.</summary>
    public bool SurvivesSceneLoad { get; set; }

    /// <summary>
    /// For a decoration that moves slowly: how many frames a second show its motion smoothly where one of its units is drawn
    /// one pixel across. While nothing else changes, the host may wake the game that often, scaled to the size the decoration
    /// is drawn at, instead of at the full rate. Nothing means every frame.
    /// </summary>
    public int? Pace { get; set; }

    /// <summary>
    /// The scene's <see cref="Scene.Revision"/> at the last change to this object or to anything under it: what was drawn of a
    /// subtree that has not changed since can be drawn again as it was.
    /// </summary>
    internal long ChangedAt { get; private set; }

    /// <summary>What the painter last gathered of this subtree, for a canvas and the layers and panels on it, to be used again
    /// while nothing under it changes.</summary>
    internal Drawing.DrawnSubtree? Drawn { get; set; }

    /// <summary>The names from the top of the scene down to here, for messages.</summary>
    public string Path => Parent?.Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal List<Node> ChildList => children;

    /// <summary>Appends the children and returns this object, so that a tree can be written as one expression.</summary>
    public Node With(params ReadOnlySpan<Node> newChildren)
    {
        foreach (var child in newChildren)
        {
            child.SetParent(this);
        }

        return this;
    }

    /// <summary>Makes this the parent's last child, in front of the others. Its local position and scale stay.</summary>
    public void SetParent(Node parent)
    {
        if (IsDestroyed || parent.IsDestroyed || parent.IsInside(this))
        {
            throw new InvalidOperationException($"'{Name}' cannot be put under '{parent.Name}'.");
        }

        var former = Parent;
        former?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        Moved();
        Reshape();
        Refresh();

        // What it left is drawn again as well as where it went.
        if (former is { Scene: { } scene } && former != parent)
        {
            scene.InvalidateLayout(former);
        }
    }

    public void BringToFront() => SetParent(Parent!);

    public bool IsInside(Node ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>The first descendant of that name, shown or not, searching depth first.</summary>
    public Node? Find(string descendant) => Subtree().Skip(1).FirstOrDefault(node => node.Name == descendant);

    /// <summary>This object and its descendants, in drawing order.</summary>
    public List<Node> Subtree(bool includeInactive = true)
    {
        List<Node> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Removes the object and its descendants at the end of the frame; until then they can still be used.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            (Scene ?? Game.Current.Scene).DestroyLater(this);
        }
    }

    public override string ToString() => Path;

    internal void MarkChanged(long revision)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.ChangedAt = revision;
        }
    }

    internal static Node RootOf(Scene scene) => new("Scene") { Scene = scene, IsShown = true };

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        Active = false;
        Parent?.children.Remove(this);
        Parent = null;
        Moved();
        foreach (var node in Subtree())
        {
            node.IsDestroyed = true;
            node.components.ForEach(component => component.End());
            node.Scene = null;
        }
    }

    private void Collect(List<Node> found, bool includeInactive)
    {
        found.Add(this);
        foreach (var child in children)
        {
            if (includeInactive || child.Active)
            {
                child.Collect(found, includeInactive);
            }
        }
    }

    // The whole subtree learns its new state before any component hears of it, so that a handler which shows, hides or
    // moves its neighbours always sees a consistent tree.
    private void Refresh()
    {
        List<Component>? affected = null;
        Inherit(ref affected);
        Scene?.InvalidateLayout(this);
        affected?.ForEach(static component => component.SyncWithNode());
    }

    private void Inherit(ref List<Component>? affected)
    {
        var shown = Active && Parent is { IsShown: true };
        if (shown == IsShown && Scene == Parent?.Scene)
        {
            return;
        }

        IsShown = shown;
        Scene = Parent?.Scene;
        (affected ??= []).AddRange(components);
        foreach (var child in children)
        {
            child.Inherit(ref affected);
        }
    }
}

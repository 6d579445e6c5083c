namespace Manor.Engine.Scenes;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    public IReadOnlyList<Component> Components => components;

    /// <summary>Whether its first component is a canvas: what stands under it is drawn over the world, not in it.</summary>
    internal bool IsCanvas { get; private set; }

    internal List<Component> ComponentList => components;

    /// <summary>Attaches the component and returns this object.</summary>
    public Node With(Component component)
    {
        Add(component);
        return this;
    }

    /// <summary>Attaches the component and returns it. On a shown object it is created and shown at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        IsCanvas |= components.Count == 0 && component is Canvas;
        components.Add(component);
        Scene?.InvalidateLayout(this);
        component.SyncWithNode();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this object or an ancestor.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every such component on this object and its descendants, in drawing order.</summary>
    public List<T> GetInChildren<T>(bool includeInactive = false) where T : class =>
        [.. Subtree(includeInactive).SelectMany(node => node.components).OfType<T>()];

    internal T? GetEnabled<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component.Enabled && component is T match)
            {
                return match;
            }
        }

        return null;
    }
}

namespace Manor.Client.Framework;

/// <summary>With its flag set, keeps its object when another scene is loaded.</summary>
public sealed class DontDestroyMe : BaseMangerMono<DontDestroyMe>
{
    /// <summary>Wakes the parent's own children, and leaves theirs as they are.</summary>
    public void GetChildren(Node parent)
    {
        foreach (var child in parent.Children.ToList())
        {
            child.Active = true;
        }
    }
}

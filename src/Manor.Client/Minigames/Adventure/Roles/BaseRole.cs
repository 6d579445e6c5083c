using Manor.Engine.Bones;

namespace Manor.Client.Minigames.Adventure.Roles;

/// <summary>A figure whose first child is its skeleton.</summary>
public class BaseRole : Component
{
    public Skeleton anim { get; private set; } = null!;

    /// <summary>Cuts to the animation.</summary>
    public virtual void PlayAnim(string name)
    {
        anim.Stop();
        anim.Play(name);
    }

    protected override void OnCreated() => anim = Node.Children[0].Require<Skeleton>();
}

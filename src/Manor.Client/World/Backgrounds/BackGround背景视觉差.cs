namespace Manor.Client.World.Backgrounds;

/// <summary>Parallax: two layers trail the object tagged "Player", the far one almost keeping up.</summary>
public sealed class BackGround背景视觉差(Node farBcakGround, Node midBcakGround) : Component
{
    private Node? target;
    private Vector2 LastPos;

    public bool isOpen => target is not null;

    protected override void BeforeFirstFrame()
    {
        target = Game.Scene.FindTagged("Player");
        LastPos = target?.Position ?? default;
    }

    protected override void OnFrame()
    {
        if (target?.Position - LastPos is { } travelled)
        {
            (farBcakGround.Position, midBcakGround.Position) = (travelled * 0.9f, travelled * 0.5f);
        }
    }
}

namespace Manor.Client.World.Cameras;

/// <summary>Keeps its children upright on screen, however the camera turns.</summary>
public sealed class FacingCamera : Component
{
    private Node[] childs = [];

    protected override void BeforeFirstFrame() => childs = [.. Node.Children];

    protected override void OnLateFrame()
    {
        foreach (var child in childs)
        {
            child.Rotation = (Game.Scene.Camera?.Node.Rotation ?? 0) - Node.Rotation;
        }
    }
}

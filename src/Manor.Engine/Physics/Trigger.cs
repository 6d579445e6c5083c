namespace Manor.Engine.Physics;

/// <summary>
/// Tells the handlers on its object when another collider comes to overlap that object's own. It looks once a fixed step.
/// </summary>
public sealed class Trigger : Component
{
    private List<Collider> touching = [];

    protected override void OnFixedStep()
    {
        var own = Node.Require<Collider>();
        var before = touching;
        touching = Game.Scene.Colliders.FindAll(other => other != own && (Reaches(own, other) || Reaches(other, own)));
        foreach (var other in touching.Except(before).ToList())
        {
            foreach (var handler in Node.Components.OfType<ITriggerHandler>().Where(_ => IsShown).ToList())
            {
                Guard.Call(handler.OnTriggerEnter, other);
            }
        }
    }

    protected override void OnHidden() => touching = [];

    private static bool Reaches(Collider from, Collider to) =>
        Rays.Edges(from).Any(edge => Rays.ShareOfWayTo(to, edge.Start, edge.Way) is not null);
}

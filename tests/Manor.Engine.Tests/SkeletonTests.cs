using Manor.Engine.Bones;

namespace Manor.Engine.Tests;

public sealed class SkeletonTests : Stage
{
    [Fact]
    public void A_clip_loops_carries_children_along_and_rests_out_of_sight()
    {
        var hand = new Node("hand") { LocalPosition = new Vector2(10, 0) };
        var arm = new Node("arm").With(hand);
        var skeleton = new Skeleton(new BoneClip("normal", 1), new BoneClip("wave", 1, BoneTrack.Swing("arm", 0, 90)));
        Game.Scene.Root.With(new Node().With(new Camera()), new Node().With(arm).With(skeleton));

        skeleton.Play("wave");
        Step(6, 0.25f);
        Assert.InRange(Vector2.Distance(new Vector2(0, 10), hand.Position), 0, 0.01f);

        skeleton.Node.Position = new Vector2(10000);
        Step(2, 0.25f);
        Assert.Equal(90, arm.Rotation);

        skeleton.Stop();
        Assert.Equal(0, arm.Rotation);
    }
}

/*
 * Checks how a skeleton plays its bone clips, above all that it stops being called while no camera
 * sees it and resumes without losing or gaining a frame. Time moves only through Step with a fixed
 * frame length, so the expected phase can be worked out exactly. The second test brings the
 * skeleton back into sight in several ways, two of them in the middle of a frame by way of
 * LateHook.
 */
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
        // Six frames of 0.25 s make 1.5 s, one and a half rounds of the one-second clip, where the
        // swing stands at 90 degrees. The hand, 10 along the arm, is then carried to (0, 10).
        Step(6, 0.25f);
        Assert.InRange(Vector2.Distance(new Vector2(0, 10), hand.Position), 0, 0.01f);

        skeleton.Node.Position = new Vector2(10000);
        Step(2, 0.25f);
        // Half a second more of playing would have taken the arm away from 90, so an unchanged
        // angle shows that the clip stood still.
        Assert.Equal(90, arm.Rotation);

        skeleton.Stop();
        Assert.Equal(0, arm.Rotation);
    }

    [Theory]
    [InlineData("the camera comes", 1)]
    [InlineData("it comes", 1)]
    [InlineData("the camera sees farther", 1)]
    [InlineData("another camera takes over", 1)]
    [InlineData("the camera comes late in the frame, before it plays", 1)]
    [InlineData("the camera comes late in the frame, after it has played", 0)]
    public void Out_of_sight_a_skeleton_stands_still_and_plays_on_from_the_first_frame_it_is_seen_again(string how, int framesSeen)
    {
        const float Frame = 0.1f;
        var far = new Vector2(10000);
        // The place in the tree matters: this hook comes before the skeleton and the other after
        // it, so their late calls fall on either side of the skeleton's own.
        var early = new LateHook();
        var view = new Node().With(new Camera());
        var other = new Node { Active = false, Position = far }.With(new Camera());
        var skeleton = new Skeleton(new BoneClip("wave", 4, BoneTrack.Swing("arm", 0, 90)));
        var holder = new Node().With(new Node().With(new Node("arm")).With(skeleton));
        var late = new LateHook();
        Game.Scene.Root.With(new Node().With(early), view, other, holder, new Node().With(late));
        skeleton.Play("wave");
        Step(2, Frame);
        var phase = skeleton.Phase;

        holder.Position = far;
        Step(3, Frame);
        Assert.True(skeleton.IsOutOfLists, "Out of sight, it is not called.");
        Assert.Equal(phase, skeleton.Phase);

        Action comes = () => view.Position = far;
        switch (how)
        {
            case "it comes":
                holder.Position = Vector2.Zero;
                break;
            case "the camera sees farther":
                // The camera stays where it is, and its view grows until it covers the holder at
                // 10000.
                view.Require<Camera>().OrthographicSize = 30000;
                break;
            case "another camera takes over":
                (view.Active, other.Active) = (false, true);
                break;
            case "the camera comes late in the frame, before it plays":
                early.Then = comes;
                break;
            case "the camera comes late in the frame, after it has played":
                late.Then = comes;
                break;
            // The plain "the camera comes" row lands here, and the camera moves between frames.
            default:
                comes();
                break;
        }

        Step(1, Frame);
        // A frame of 0.1 s is 0.025 of the four-second clip. Where framesSeen is 0, the camera
        // arrived after the skeleton's turn, so the phase holds for this frame and moves in the
        // next. The remainder keeps the phase below 1 as the clip loops.
        Assert.Equal((phase + framesSeen * Frame / 4) % 1, skeleton.Phase, 5);
        Step(1, Frame);
        Assert.Equal((phase + (framesSeen + 1) * Frame / 4) % 1, skeleton.Phase, 5);
        // The steps add up to 2 + 3 + 1 + 1 = 7 frames, and the hooks are called in each of them,
        // even while the skeleton is not.
        Assert.Equal((7, 7), (early.Calls, late.Calls));
    }

    private sealed class LateHook : Component
    {
        public Action? Then { get; set; }
        public int Calls { get; private set; }

        protected override void OnLateFrame()
        {
            Calls++;
            Then?.Invoke();
            // Cleared after it has run, so the camera is moved once and not again in later frames.
            Then = null;
        }
    }
}

/*
 * Checks the order and timing of component hooks, routines and tweens. The tests step the game by
 * hand and gather what ran as words in the list heard, which the asserts then read. The small
 * components at the end write to it from their hooks, After from inside a routine, and the tween
 * tests from their callbacks.
 */
using Manor.Engine.Routines;
using Manor.Engine.Tweens;

namespace Manor.Engine.Tests;

public sealed class LifeCycleTests : Stage
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_component_hears_of_its_life_in_order_and_through_its_ancestors()
    {
        var parent = new Node { Active = false }.With(new Node().With(new Witness(heard)));
        Screen.With(parent);
        Assert.Empty(heard);

        parent.Active = true;
        Step(seconds: 0.03f);
        parent.Active = false;
        parent.Active = true;
        parent.Destroy();
        Assert.False(parent.IsDestroyed);
        // Destroying waits for this step, in which the frame hooks run once more. Its 0.001
        // seconds are too short for another fixed step, and neither "created" nor "first" comes
        // again.
        Step(seconds: 0.001f);

        Assert.Equal("created shown first fixed frame late hidden shown frame late hidden destroyed", string.Join(' ', heard));
        Assert.Empty(Screen.Children);
    }

    [Fact]
    public void Frame_hooks_run_whether_declared_or_inherited_and_a_kind_without_them_still_hears_its_first_frame()
    {
        // Heir overrides nothing itself: its late hook comes from LateOnly. FirstOnly has no hook
        // that repeats, so two steps give its word once and the others twice.
        Screen.With(new Node().With(new FirstOnly(heard)).With(new LateOnly(heard, "late")).With(new Heir(heard)));

        Step(2);

        Assert.Equal("first late heir late heir", string.Join(' ', heard));
    }

    [Fact]
    public void A_routine_runs_at_once_waits_on_its_own_clock_and_ends_when_hidden()
    {
        // The witness writes to a list of its own, so that its hooks don't mix with the routines'
        // words.
        var owner = Box(1, 1).Add(new Witness([]));
        // With game time stopped, only the wait in real seconds can end.
        Game.Time.Scale = 0;
        owner.StartRoutine(After(Wait.Seconds(1), "game"));
        owner.StartRoutine(After(Wait.RealSeconds(1), "real"));
        Assert.Equal(["game began", "real began"], heard);

        Step(59);
        Assert.Equal(2, heard.Count);
        // The sixtieth step completes the second.
        Step();
        Assert.Equal(["real", "real released"], heard[2..]);

        // Hiding disposes the waiting routine, which runs its finally block. Showing the node
        // again and letting two seconds of game time pass does not resume it.
        owner.Node.Active = false;
        owner.Node.Active = true;
        Game.Time.Scale = 1;
        Step(120);
        Assert.Equal(["game released"], heard[4..]);
    }

    [Fact]
    public void A_failing_routine_or_tween_ends_alone()
    {
        var owner = Box(1, 1).Add(new Witness([]));
        owner.StartRoutine(After(Wait.Until(() => throw new InvalidOperationException()), "broken"));
        owner.StartRoutine(After(null, "sound"));
        // The setter throws when first called. Five steps give only two faults, one from the
        // routine and one from this tween, so neither is tried again.
        Tween.Value(null, 0, 1, 1, _ => throw new InvalidOperationException());
        owner.Node.TweenScale(2, 0.05f);

        Step(5);

        Assert.Contains("sound", heard);
        Assert.Equal(new Vector2(2), owner.Node.Scale);
        Assert.Equal(2, Log.Faults.Count);
        Log.Faults.Clear();
    }

    [Fact]
    public void A_tween_outlives_hiding_and_ends_with_its_target()
    {
        var (hidden, doomed) = (Box(1, 1), Box(1, 1));
        hidden.TweenLocalX(100, 1).OnComplete(() => heard.Add("hidden"));
        doomed.TweenLocalX(100, 1).OnComplete(() => heard.Add("doomed"));
        hidden.Active = false;
        doomed.Destroy();

        Step(2, 0.25f);
        // Half the duration gives 75 rather than 50, since the default easing starts fast and
        // slows down.
        Assert.Equal(75, hidden.LocalPosition.X);
        Step(2, 0.25f);

        Assert.Equal(["hidden"], heard);
        Assert.Equal(0, Game.Tweens.Count);
    }

    [Fact]
    public void A_sequence_carries_spare_time_on_and_a_yoyo_comes_back()
    {
        var node = Box(1, 1);
        // The interval lasts to 0.1 s, the rise to 0.4, the fall to 0.6 and the way back to 0.8.
        // Steps of 0.25 s therefore land halfway up (50), halfway down (50), three quarters back
        // (75) and past the end (100, then "done").
        Tween.Sequence(node)
            .AppendInterval(0.1f)
            .Append(node.TweenLocalX(100, 0.3f).Eased(Ease.Linear))
            .Append(node.TweenLocalX(0, 0.2f).Eased(Ease.Linear).Looped(2, yoyo: true))
            .AppendCallback(() => heard.Add("done"));

        foreach (var expected in (float[])[50, 50, 75, 100])
        {
            Assert.Empty(heard);
            Step(seconds: 0.25f);
            Assert.Equal(expected, node.LocalPosition.X, 0.01f);
        }

        Assert.Equal(["done"], heard);
    }

    private IEnumerator After(Wait? wait, string name)
    {
        try
        {
            heard.Add(name + " began");
            yield return wait;
            heard.Add(name);
        }
        finally
        {
            // Runs both when the routine finishes and when it is disposed while waiting.
            heard.Add(name + " released");
        }
    }

    private sealed class FirstOnly(List<string> heard) : Component
    {
        protected override void BeforeFirstFrame() => heard.Add("first");
    }

    private class LateOnly(List<string> heard, string name) : Component
    {
        protected override void OnLateFrame() => heard.Add(name);
    }

    private sealed class Heir(List<string> heard) : LateOnly(heard, "heir");

    private sealed class Witness(List<string> heard) : Component
    {
        protected override void OnCreated() => heard.Add("created");

        protected override void OnShown() => heard.Add("shown");

        protected override void BeforeFirstFrame() => heard.Add("first");

        protected override void OnFixedStep() => heard.Add("fixed");

        protected override void OnFrame() => heard.Add("frame");

        protected override void OnLateFrame() => heard.Add("late");

        protected override void OnHidden() => heard.Add("hidden");

        protected override void OnDestroyed() => heard.Add("destroyed");
    }
}

/*
 * Builds tweens that carry a property to an end value. Most methods pass a getter and a setter to
 * Of, which wraps them in a ValueTween: the getter runs once at the start, the setter at each
 * step. Shake makes its own path of random stops instead, and KillTweens goes through the game's
 * runner.
 */
using Manor.Engine.Controls;
using Manor.Engine.Drawing;

namespace Manor.Engine.Tweens;

/// <summary>Tweens of the usual properties. Each starts from the value that it finds when it begins.</summary>
public static class TweenShortcuts
{
    public static Tween TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

    public static Tween TweenScale(this Node node, Vector2 to, float seconds) =>
        Of(node, () => node.Scale, value => node.Scale = value, to, seconds);

    public static Tween TweenPosition(this Node node, Vector2 to, float seconds) =>
        Of(node, () => node.Position, value => node.Position = value, to, seconds);

    public static Tween TweenLocalPosition(this Node node, Vector2 to, float seconds) =>
        Of(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

    public static Tween TweenAnchoredPosition(this Node node, Vector2 to, float seconds) =>
        Of(node, () => node.AnchoredPosition, value => node.AnchoredPosition = value, to, seconds);

    /// <summary>
    /// Each step reads the position afresh and replaces only X, so a TweenLocalY can run at the
    /// same time.
    /// </summary>
    public static Tween TweenLocalX(this Node node, float to, float seconds) =>
        Of(node, () => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = x }, to, seconds);

    public static Tween TweenLocalY(this Node node, float to, float seconds) =>
        Of(node, () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = y }, to, seconds);

    /// <summary>Turns to exactly that many degrees, through as many whole turns as that takes.</summary>
    public static Tween TweenRotation(this Node node, float to, float seconds) =>
        Of(node, () => node.Rotation, value => node.Rotation = value, to, seconds);

    public static Tween TweenOpacity(this Visual visual, float to, float seconds) =>
        Of(visual.Node, () => visual.Color.Opacity, value => visual.Color = visual.Color.WithOpacity(value), to, seconds);

    public static Tween TweenOpacity(this CanvasGroup group, float to, float seconds) =>
        Of(group.Node, () => group.Alpha, value => group.Alpha = value, to, seconds);

    /// <summary>Jolts to and fro, each jolt straying up to <paramref name="randomness"/> degrees, and ends where it began.</summary>
    public static Tween Shake(
        this Node node, float seconds, float strength, int vibrations = 10, float randomness = 90, bool fade = false) =>
        new ValueTween(node, seconds, () =>
        {
            var random = Game.Current.Random;
            var home = node.AnchoredPosition;
            // The first and last stops stay zero, which is what starts and ends the shake at home.
            // Ten vibrations make 12 stops and 11 legs.
            var stops = new Vector2[vibrations + 2];
            var angle = random.Range(0, 360);
            for (var i = 1; i <= vibrations; i++)
            {
                // Each jolt turns about half a circle from the one before: with a randomness of
                // 90, by 90 to 270 degrees.
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle += 180 + random.Range(-randomness, randomness)));
                // When fading over ten vibrations, the first has full strength and the last a
                // tenth.
                stops[i] = new Vector2(cos, sin) * strength * (fade ? 1 - (i - 1f) / vibrations : 1);
            }

            return share =>
            {
                var along = share * (vibrations + 1);
                // Halfway through ten vibrations, along is 5.5, midway from stop 5 to stop 6. At a
                // share of 1 it is 11, and the clamp to 10 keeps stop + 1 inside the array.
                var stop = Math.Clamp((int)along, 0, vibrations);
                node.AnchoredPosition = home + Vector2.Lerp(stops[stop], stops[stop + 1], along - stop);
            };
        }).Eased(Ease.Linear);

    /// <summary>
    /// A nested tween leaves the runner's list after a pass and isn't found here; its sequence is,
    /// if it has this node as target.
    /// </summary>
    public static void KillTweens(this Node node) => Game.Current.Tweens.Kill(node);

    private static ValueTween Of(Node node, Func<float> get, Action<float> set, float to, float seconds) => new(node, seconds, () =>
    {
        // ValueTween keeps the returned action, so later loops start from this same value rather
        // than read it again.
        var from = get();
        return share => set(float.Lerp(from, to, share));
    });

    private static ValueTween Of(Node node, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) => new(node, seconds, () =>
    {
        var from = get();
        // Lerp doesn't clamp, so an easing such as OutBack can overshoot: from 0 to 10, a share of
        // 1.1 gives 11.
        return share => set(Vector2.Lerp(from, to, share));
    });
}

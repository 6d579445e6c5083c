/*
 * Checks the frame rate the game asks for after different changes: 10 when nothing moves, a slow
 * mover's own Pace scaled by how large it is drawn, and 60 for other movement or pointer input.
 */
using Manor.Engine.Controls;
using Manor.Engine.Input;

namespace Manor.Engine.Tests;

public sealed class PacingTests : Stage
{
    [Fact]
    public void While_only_slow_movers_change_the_game_asks_for_their_pace()
    {
        var cloud = Box(40, 40).With(new Image { IsSolid = true });
        cloud.Pace = 24;
        var button = Box(40, 40).With(new Image { IsSolid = true });

        // A camera that shows the world three times as large as the canvas.
        var camera = new Camera { OrthographicSize = Canvas.Height / 6 };
        var bird = new Node("Bird") { Size = new Vector2(40, 40), Pace = 24 }.With(new Image { IsSolid = true });
        Game.Scene.Root.With(new Node("Camera").With(camera), bird);
        // Lets the scene settle, so that the first case starts from rest.
        Step(40);

        (string What, Action Change, int Wanted)[] cases =
        [
            ("nothing moves", () => { }, 10),
            ("a slow mover moves", () => cloud.LocalPosition += Vector2.One, 24),
            ("it moves in a window half the canvas's size", () =>
            {
                // This stays set for the cases below, so their order matters: the bird's 24 × 3 ×
                // 0.5 gives 36.
                Game.Scene.PixelsPerUnit = 0.5f;
                cloud.LocalPosition += Vector2.One;
            }, 12),
            ("one in the world moves, there drawn one and a half pixels to its unit", () => bird.LocalPosition += Vector2.One, 36),
            ("something else moves", () => button.LocalPosition += Vector2.One, 60),
        ];
        foreach (var (what, change, wanted) in cases)
        {
            Game.Post(change);
            Step();
            // A single step is enough to lower the rate as well: it falls from 24 to 12 between
            // the second case and the third.
            Assert.True(Game.WantedFrameRate == wanted, $"{what}: {Game.WantedFrameRate}");
        }

        // Pointer input holds the rate at 60 for twenty steps though nothing moves; after forty it
        // is back at 10.
        Do(new PointerMoved(Vector2.Zero));
        Step(20);
        Assert.Equal(60, Game.WantedFrameRate);
        Step(20);
        Assert.Equal(10, Game.WantedFrameRate);
    }
}

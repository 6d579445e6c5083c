using Manor.Client.UI.Effects.Fading;

namespace Manor.Client.World;

/// <summary>The black from which a newly loaded map fades in. It lies over the world and under every screen, and takes no taps.</summary>
internal static class MapCurtain
{
    private const float Seconds = 0.4f;

    public static Node Build() =>
        new Node("Curtain").With(new Canvas(order: -1)).With(new Image { IsSolid = true }).With(new SceneFader { Rate = 1 / Seconds });
}

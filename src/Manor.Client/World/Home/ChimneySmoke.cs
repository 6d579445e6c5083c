namespace Manor.Client.World.Home;

/// <summary>One puff that rises, swells and fades, over and over.</summary>
/// <param name="phase">How far through its flight it starts, so that several make a plume.</param>
internal sealed class ChimneySmoke(float phase) : Component
{
    private const float Seconds = 4.5f;
    private static readonly Vector2 Rise = new(56, 116);

    private Vector2 chimney;

    protected override void OnCreated()
    {
        chimney = Node.LocalPosition;
        Node.Pace = Pacing.For(2 * Rise.Length() / Seconds);
    }

    protected override void OnFrame()
    {
        var age = (float)((Time.Now / Seconds + phase) % 1);
        Node.LocalPosition = chimney + Rise * new Vector2(age * age, age);
        Node.Scale = new Vector2(float.Lerp(0.4f, 1.25f, age));
        Node.Require<SpriteRenderer>().Color = Color.White.WithOpacity(Math.Min(age * 6, 1 - age));
    }
}

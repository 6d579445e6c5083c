namespace Manor.Client.UI.Effects.Scaling;

/// <summary>Eases its scale towards a size a little every frame: once, or as a pulse.</summary>
public sealed class Auto_ObjSF : Component
{
    private const float CloseEnough = 0.1f;

    public float minScale { get; init; } = 0.95f;
    public float maxScale { get; init; } = 1.25f;
    public float Speed { get; init; } = 0.05f;
    public bool isloop { get; set; }

    /// <summary>Animate when shown.</summary>
    public bool isOpen { get; init; }

    public void AddSF() => Restart(Swell(1.75f, null));

    /// <summary>Swells, stays so for that many real seconds, and comes back.</summary>
    public void AddSF(float lifetime, float maxscale) => Restart(Swell(maxscale, Wait.RealSeconds(lifetime)));

    protected override void OnShown()
    {
        Node.Scale = new Vector2(minScale);
        if (isOpen)
        {
            Restart(isloop ? Pulse() : EaseTo(maxScale));
        }
    }

    private void Restart(IEnumerator steps)
    {
        StopAllRoutines();
        StartRoutine(steps);
    }

    private IEnumerator Pulse()
    {
        while (isloop)
        {
            yield return EaseTo(maxScale);
            yield return EaseTo(minScale);

            // With the two sizes close together neither step waits, and the frame would never end.
            yield return null;
        }
    }

    private IEnumerator Swell(float size, Wait? hold)
    {
        yield return EaseTo(size);
        if (hold is not null)
        {
            yield return hold;
        }

        yield return EaseTo(1);
    }

    private IEnumerator EaseTo(float size)
    {
        while (Math.Abs(Node.Scale.X - size) >= CloseEnough)
        {
            Node.Scale = new Vector2(float.Lerp(Node.Scale.X, size, Math.Clamp(Speed * 0.1f, 0, 1)));
            yield return null;
        }
    }
}

namespace Manor.Client.UI.Effects.Fading;

/// <summary>Fades the black image on its object away each time it is shown, and can bring it back.</summary>
public sealed class SceneFader : Component
{
    private float alphe;

    /// <summary>Opacity a second.</summary>
    public float Rate { get; init; } = 0.5f;

    private Image blackImage => Node.Require<Image>();

    /// <summary>Uncovers what lies behind.</summary>
    public void FaderIn() => StartRoutine(Fade(from: 1, -Rate));

    /// <summary>Covers it.</summary>
    public void FaderOut() => StartRoutine(Fade(from: 0, Rate));

    protected override void OnShown() => FaderIn();

    private IEnumerator Fade(float from, float rate)
    {
        blackImage.Enabled = true;
        for (alphe = from; rate < 0 ? alphe > 0 : alphe < 1; alphe += rate * Time.Delta)
        {
            blackImage.Color = Color.Black.WithOpacity(alphe);
            yield return null;
        }

        blackImage.Color = Color.Black;
        blackImage.Enabled = rate > 0;
    }
}

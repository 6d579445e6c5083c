/*
 * Drives the canvas group's alpha from one routine: up, hold, down. Each showing starts it, and
 * ShowAnim restarts it from the beginning.
 */
namespace Manor.Client.UI.Effects.Fading;

/// <summary>An overlay that fades in, stays half a second and fades out. It never takes taps; its object needs a canvas group.</summary>
public sealed class ShowMe : Component
{
    private static readonly Wait Stay = Wait.Seconds(0.5f);

    public float fadeDuration { get; init; } = 0.5f;
    public bool fadeIn { get; init; } = true;
    public bool fadeOut { get; init; } = true;

    private CanvasGroup Group => Node.Require<CanvasGroup>();

    public void ShowAnim()
    {
        // Two running routines would both write the alpha.
        StopAllRoutines();
        StartRoutine(Show());
    }

    protected override void OnCreated() => Group.BlocksPointer = Group.Interactable = false;

    protected override void OnShown()
    {
        // With fadeIn off nothing else sets the alpha before the hold, so it must already be full.
        Group.Alpha = 1;
        ShowAnim();
    }

    private IEnumerator Show()
    {
        yield return Fade(fadeIn, 0, 1);
        yield return Stay;
        yield return Fade(fadeOut, 1, 0);
    }

    private IEnumerator Fade(bool isWanted, float from, float to)
    {
        for (var elapsed = 0f; isWanted && elapsed < fadeDuration;)
        {
            // Elapsed grows before the division, so the last step overshoots: 0.55 of 0.5 seconds
            // gives 1.1, capped to land exactly on the end value.
            Group.Alpha = float.Lerp(from, to, Math.Min(1, (elapsed += Time.Delta) / fadeDuration));
            yield return null;
        }
    }
}

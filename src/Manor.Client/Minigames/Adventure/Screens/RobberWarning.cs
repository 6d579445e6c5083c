using Manor.Client.Audio;

namespace Manor.Client.Minigames.Adventure.Screens;

/// <summary>Sweeps in from the right with a chime, stays a moment, leaves to the left and hides itself.</summary>
public sealed class RobberWarning : Component
{
    protected override void OnShown()
    {
        Node.AnchoredPosition = Node.AnchoredPosition with { X = Canvas.Width };
        StartRoutine(Sweep());
    }

    protected override void OnHidden() => Node.KillTweens();

    private IEnumerator Sweep()
    {
        // Its screen hides it as soon as both are created, and that must be silent.
        yield return null;
        MusicManger.GetInstance?.PlaySound(E_Music.大冒险倒计时);
        Node.TweenLocalX(0, 0.35f).Eased(Ease.OutBack);
        yield return Wait.Seconds(1.8f);
        Node.TweenLocalX(-Canvas.Width, 0.35f).Eased(Ease.InBack).OnComplete(() => Node.Active = false);
    }
}

namespace Manor.Client.Framework;

/// <summary>The hidden object on which code that is no component runs its routines and per-frame callbacks.</summary>
public sealed class MonoController : Component
{
    private Action? updateEvent;
    private Action? fixedUpdateEvent;

    public void AddUpdateListener(Action listener) => updateEvent += listener;

    public void RemoveUpdateListener(Action listener) => updateEvent -= listener;

    public void AddFixedUpdateListener(Action listener) => fixedUpdateEvent += listener;

    public void RemoveFiUpdateListener(Action listener) => fixedUpdateEvent -= listener;

    protected override void OnCreated() => Node.SurvivesSceneLoad = true;

    protected override void OnFrame() => Guard.Run(updateEvent);

    protected override void OnFixedStep() => Guard.Run(fixedUpdateEvent);
}

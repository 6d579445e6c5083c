using Manor.Client.Audio;

namespace Manor.Client.UI;

/// <summary>
/// The base of every screen and list row. Its constructor hands <see cref="Layout"/> the object tree; when that is created
/// in the scene, the controls that are active in it are indexed by name and wired.
/// </summary>
public abstract class UIBase : Component
{
    private readonly Dictionary<string, List<Component>> DicUIControl = [];
    private bool isOpen;

    /// <summary>Pop in when shown. On for dialogs.</summary>
    public bool isPlayPanelAnim { get; protected set; }

    protected static PlayerSaveDate Player => GM.Player;

    /// <summary>The requests that the screen made as it last opened: what to ask again when what it shows may be out of date.</summary>
    public IReadOnlyList<string> AskedOnOpening { get; internal set; } = [];

    /// <summary>What to ask again when what the screen shows may be out of date: what it asked as it opened, and a screen that
    /// has asked for more since, for what it shows now, adds that.</summary>
    public virtual IEnumerable<string> AskedAgain => AskedOnOpening;

    public T? GetUIControlZJ<T>(string name) where T : class => DicUIControl.GetValueOrDefault(name)?.OfType<T>().FirstOrDefault();

    public void OnBtnClick(string name, Action callback)
    {
        if (GetUIControlZJ<Button>(name) is { } button)
        {
            button.Clicked += callback;
        }
        else
        {
            Log.Info(name);
        }
    }

    public virtual void ShowMe()
    {
        Log.Info("ShowMe" + Node.Name);
        Node.Active = true;
        isOpen = true;
        ScreenEvents.Log.Opened(GetType().Name);
        if (isPlayPanelAnim)
        {
            Node.KillTweens();
            Node.Scale = Vector2.Zero;
            Node.TweenScale(1, 0.3f);
        }
    }

    /// <summary>Parks the panel. It stays registered, so answers still reach it.</summary>
    public virtual void HideMe()
    {
        Node.KillTweens();
        Node.Scale = Vector2.Zero;
        Log.Info("Hide" + Node.Name);
        PoolMgr.GetInstance.PushObject(Node);
        Close();
    }

    public virtual void DestroyMe<T>() where T : UIBase
    {
        Log.Error("DestroyMe" + Node.Name);
        UIManager.GetInstance?.Forget<T>();
        Node.Destroy();
    }

    public virtual void Addinfo()
    {
    }

    /// <summary>Makes the tree this component's object.</summary>
    protected void Layout(Node root)
    {
        isPlayPanelAnim = root.Get<Backdrop>() is not null;
        root.Add(this);
    }

    protected sealed override void OnCreated() => InitControls();

    /// <summary>A map load or a destroy ends a panel without hiding it first.</summary>
    protected override void OnDestroyed() => Close();

    protected virtual void InitControls()
    {
        Collect<Button>(Wire);
        Collect<Image>();
        Collect<Label>();
        Collect<Toggle>(toggle => toggle.Changed += isOn => OnToggleValueChanged(toggle.Node.Name, isOn));
        Collect<Slider>(slider => slider.Changed += value => OnSliderValueChanged(slider.Node.Name, value));
        Collect<ScrollView>();
    }

    /// <summary>Gives a button the handler, pulse and sound that those active at creation get by themselves.</summary>
    protected void Wire(Button button)
    {
        button.Clicked += () => OnButtonClick(button.Node.Name);
        button.Clicked += () => OnClickAnim(button);
    }

    protected virtual void OnClickAnim(Button button)
    {
        button.Node.TweenScale(1.15f, 0.1f).Eased(Ease.OutBack).OnComplete(() => button.Node.TweenScale(1, 0.1f));
        MusicManger.GetInstance?.PlaySound(E_Music.点击);
    }

    protected virtual void OnButtonClick(string name) => Log.Info("点击按钮:" + name);

    protected virtual void OnToggleValueChanged(string name, bool isOn)
    {
    }

    protected virtual void OnSliderValueChanged(string name, float value)
    {
    }

    private void Close()
    {
        if (isOpen)
        {
            isOpen = false;
            ScreenEvents.Log.Closed(GetType().Name);
        }
    }

    private void Collect<T>(Action<T>? wire = null) where T : Component
    {
        foreach (var control in Node.GetInChildren<T>())
        {
            DicUIControl.TryAdd(control.Node.Name, []);
            DicUIControl[control.Node.Name].Add(control);

            // A row or page inside this one wires its own controls; twice would click twice.
            if (control.Node.GetInParents<UIBase>() == this)
            {
                wire?.Invoke(control);
            }
        }
    }
}

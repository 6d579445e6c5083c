using Manor.Engine.Input;

namespace Manor.Client.UI;

/// <summary>Opens, finds and hides panels. Each panel class has one instance at most, kept until a map load clears it.</summary>
public sealed class UIManager : BaseMangerMono<UIManager>
{
    public const string PanelPath = "Panel/Panel/";

    private readonly Dictionary<string, UIBase> DicPanel = [];

    public Node Bot { get; private set; } = null!;
    public Node Mid { get; private set; } = null!;
    public Node Top { get; private set; } = null!;
    public Canvas UICanvas { get; private set; } = null!;
    public Node UICanvas_Rect => UICanvas.Node;
    public float Width => Canvas.Width;
    public float Height => Canvas.Height;

    /// <summary>Short for <see cref="ShowPanel{T}"/> on the manager of the running game.</summary>
    public static void Show<T>(Action<T>? callback = null, E_UI layer = E_UI.Mid) where T : UIBase => Required.ShowPanel(callback, layer);

    /// <summary>The panel if it is registered, shown or hidden.</summary>
    public static T? Find<T>() where T : UIBase => GetInstance?.DicPanel.GetValueOrDefault(typeof(T).Name) as T;

    public static void AddUIEventListener(Component control, PointerEventKind kind, Action<PointerEvent> callback) =>
        (control.Node.Get<PointerTrigger>() ?? control.Node.Add(new PointerTrigger())).Listen(kind, callback);

    /// <summary>The sprite's object needs a collider.</summary>
    public static void AddEventListener(SpriteRenderer sprite, PointerEventKind kind, Action<PointerEvent> callback) =>
        AddUIEventListener(sprite, kind, callback);

    /// <summary>The registered panels that are on screen, in the order in which they were first opened.</summary>
    public IEnumerable<UIBase> ShownPanels => DicPanel.Values.Where(panel => !panel.IsDestroyed && panel.IsShown);

    /// <summary>On the first opening <c>ShowMe</c> runs before the callback, on every later one after it. Screens rely on that.</summary>
    public void ShowPanel<T>(Action<T>? callback, E_UI layer) where T : UIBase
    {
        var key = typeof(T).Name;
        if (Find<T>() is { } known)
        {
            if (!known.IsDestroyed)
            {
                known.AskedOnOpening = WSMgr.Asked(() =>
                {
                    SetReferenceResolution(known.Node, layer);
                    callback?.Invoke(known);
                    known.ShowMe();
                });
            }
        }
        else if (ResMgr.GetInstance.LoadRes<Template>(PanelPath + key) is { } template)
        {
            T? panel = null;
            var asked = WSMgr.Asked(() =>
            {
                panel = template.Instantiate(LayerOf(layer)).Stretch().Require<T>();
                DicPanel[key] = panel;
                panel.ShowMe();
                callback?.Invoke(panel);
            });
            panel!.AskedOnOpening = asked;
        }
    }

    public void HidePanel<T>(bool destroy = false) where T : UIBase
    {
        if (Find<T>() is not { } panel)
        {
            Log.Warning($"找不到面板ERR>>{typeof(T).Name}{DicPanel.Count}");
        }
        else if (destroy)
        {
            panel.Node.Destroy();
            Forget<T>();
        }
        else
        {
            panel.HideMe();
        }
    }

    public void GetPanel<T>(Action<T?, bool> callback) where T : UIBase => callback(Find<T>(), Find<T>() is not null);

    public void ClearAll()
    {
        foreach (var panel in DicPanel.Values)
        {
            panel.Node.Destroy();
        }

        DicPanel.Clear();
    }

    /// <summary>The layer on which a panel stands, so that what it opens is not hidden behind it.</summary>
    public E_UI LayerUnder(UIBase panel) => panel.Node.IsInside(Top) ? E_UI.Top : panel.Node.IsInside(Bot) ? E_UI.Bot : E_UI.Mid;

    public List<Node> GetChildAllChild(Node parent) => [.. parent.Children];

    public void GetChangeSetActive(Node node) => node.Active = !node.Active;

    public Vector2 GetMouse_WorldPos()
    {
        var position = InputHelper.GetInstance.PointerInWorld();
        Log.Info("鼠标点击位置:" + position);
        return position;
    }

    /// <summary>Shows the object over the whole canvas, in front of the others of the layer.</summary>
    public void SetReferenceResolution(Node node, E_UI layer)
    {
        node.SetParent(LayerOf(layer));
        node.Stretch().Scale = Vector2.One;
        node.Active = true;
    }

    internal void Forget<T>() => DicPanel.Remove(typeof(T).Name);

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        UICanvas = Node.Find("UICanvas")!.Require<Canvas>();
        (Bot, Mid, Top) = (Node.Find("Bot")!, Node.Find("Mid")!, Node.Find("Top")!);
    }

    private Node LayerOf(E_UI layer) => layer switch
    {
        E_UI.Top => Top,
        E_UI.Mid => Mid,
        _ => Bot,
    };
}

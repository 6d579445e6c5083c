namespace Manor.Client.World;

/// <summary>Starts the player state, and switches the world from one map to another.</summary>
public sealed class LoadManger : BaseMangerMono<LoadManger>
{
    public const string HomeMap = "HomeMap";
    public const string DmxMap = "DmxMap";
    public const string DrdbMap = "DrdbMap";

    /// <summary>The adventure's rounds go on while another map is current, so its map is parked here instead of being destroyed.</summary>
    public static readonly Vector2 AdventureOrigin = new(10000, 10000);

    private readonly Dictionary<string, Template> DicMap = [];
    private readonly Node curtain = MapCurtain.Build();
    private bool isDoneDmx;

    /// <summary>The map that the last load created.</summary>
    public Node? InitMpa { get; private set; }

    /// <summary>Deletes the save file at start-up.</summary>
    public bool isTest { get; init; }

    public bool isShowSMRZ { get; init; }
    public required List<Template> listMap { get; init; }

    /// <summary>Clears what belongs to one map or scene: every panel, timer and pooled object, and the assets only they used.</summary>
    public static void ClearScreens()
    {
        // A change of map hides the pause, so this is the time to collect, if the collector finds it worth while.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized);
        Game.Resources.UnloadUnused();
        UIManager.GetInstance?.ClearAll();
        TimerManager.GetInstance.ClearAll();
        PoolMgr.GetInstance.ClearAll();
    }

    public void LoadMap(string name)
    {
        ClearScreens();
        QueueMgr.GetInstance?.ClearAll();
        if (InitMpa is { Name: not DmxMap })
        {
            InitMpa.Destroy();
        }

        var isAdventure = name == DmxMap;
        if (!isAdventure)
        {
            InitMpa = Get_Map(name)?.Instantiate(Node);
        }
        else if (!isDoneDmx)
        {
            isDoneDmx = true;
            InitMpa = Get_Map(name)?.Instantiate(Node);
            InitMpa?.Position = AdventureOrigin;
        }

        Minigames.Adventure.DmxMgr.GetInstance?.isOnDmx_Game_state = isAdventure;
        CameraManger.GetInstance?.SetCameraPostion(isAdventure ? AdventureOrigin : Vector2.Zero);
        curtain.Active = false;
        curtain.SetParent(Node);
        curtain.Active = true;
    }

    public Template? Get_Map(string name)
    {
        if (!DicMap.TryGetValue(name, out var map))
        {
            Log.Error("ERR地图为空" + name);
        }

        return map;
    }

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        GM.GetInstance.Init(forgetPlayer: isTest);
        listMap.ForEach(map => DicMap[map.Name] = map);
    }
}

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

    /// <summary>
    /// Lets go of the assets that nothing uses any more. The store only remembers assets weakly, so it is a full collection
    /// that unloads them, and the store then forgets them. A change of map or scene hides the pause, so the collection also
    /// compacts and hands back to the system the memory that the last map's screens left free; otherwise the collector keeps
    /// it committed for allocations that an idle game never makes. The painter, likewise, lets go of the pictures that the
    /// next frame does not show.
    /// </summary>
    public static void UnloadUnused()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        Game.Resources.UnloadUnused();
        Game.Scene.ForgetUnseenPictures();
    }

    /// <summary>What belongs to one map goes first, every panel, timer, pooled object and queue, and then the assets only they used.</summary>
    public void LoadMap(string name)
    {
        UIManager.GetInstance?.ClearAll();
        TimerManager.GetInstance.ClearAll();
        PoolMgr.GetInstance.ClearAll();
        QueueMgr.GetInstance?.ClearAll();
        UnloadUnused();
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

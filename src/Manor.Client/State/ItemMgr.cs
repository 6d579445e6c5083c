namespace Manor.Client.State;

/// <summary>The catalogue of items, building levels and recipes, and what the screens remember between answers.</summary>
public sealed partial class ItemMgr : BaseManager<ItemMgr>
{
    private static readonly string[] QualityFrames =
    [
        "Art/Item/daojukuang_bai_1", "Art/Item/daojukuang_lv_2", "Art/Item/daojukuang_lan_3",
        "Art/Item/daojukuang_zi_4", "Art/Item/daojukuang_huang_5",
    ];

    private List<Item_info> ListItemInfo = [];
    private List<dishCompose_info> ListDishCompose_info = [];
    private Dictionary<string, Item_info> ItemDic = [];
    private Dictionary<int, Build_info> DicBulid = [];
    private Dictionary<string, Build_info> DicBulidByLv = [];
    private Dictionary<string, Item_info> DicKeyMarket = [];
    private List<Item_info> ListDish = [];
    private List<Item_info> BagDate = [];
    private bool loadDone;

    public Dictionary<string, dishCompose_info> Dic_dishCompose { get; private set; } = [];

    /// <summary>How fast the adventure's roles walk, in world units a second.</summary>
    public float moveSpeed { get; set; } = 300;

    /// <summary>Who the answer to a player search is for: 0 the gift dialog, 1 the guild's invitation dialog.</summary>
    public int isZscx { get; set; }

    public List<Item_info> GetListItemInfo { get => ListItemInfo; set => ListItemInfo = value; }
    public List<dishCompose_info> GetListDishCompose_info { get => ListDishCompose_info; set => ListDishCompose_info = value; }

    /// <summary>The player's ingredients, as last answered.</summary>
    public List<Item_info> GetListDish { get => ListDish; set => ListDish = value; }

    /// <summary>The player's bag, as last answered.</summary>
    public List<Item_info> GetBagDate { get => BagDate; set => BagDate = value; }

    /// <exception cref="ArgumentException">A table repeats a key.</exception>
    public void loadConfigs()
    {
        if (loadDone)
        {
            return;
        }

        ListItemInfo = [.. Table<Item_info>().OrderBy(item => item.Order_int)];
        ItemDic = ListItemInfo.ToDictionary(item => item.item_id);
        DicKeyMarket = ListItemInfo.Where(item => item.market_type is not null).ToDictionary(item => item.market_type!);
        DicBulid = Table<Build_info>().ToDictionary(row => row.ID);
        DicBulidByLv = DicBulid.Values.ToDictionary(row => $"{row.Type}_{row.Lvevl}");
        ListDishCompose_info = [.. Table<dishCompose_info>().OrderBy(recipe => recipe.px_int)];
        Dic_dishCompose = ListDishCompose_info.ToDictionary(recipe => recipe.id);
        Log.Error($"菜品:{ListDishCompose_info.Count}");
        loadDone = true;
        Log.Error("读取本地配置");
    }

    /// <summary>The catalogue's own entry: shared, so not to be changed.</summary>
    public Item_info? GetItemInfo(string? id) => ItemDic.GetValueOrDefault(id ?? "");

    /// <summary>A copy of the entry, free to change; nothing for an id that the table lacks.</summary>
    public Item_info? GetNewItem(string? id) => GetItemInfo(id)?.Copy();

    public Build_info? GetBuild_infoByLv(int type, int level) => DicBulidByLv.GetValueOrDefault($"{type}_{level}");

    public Build_info? GetBuild_info(int id) => DicBulid.GetValueOrDefault(id);

    public string GetItemIdByNameAndLevel(string name, int quality) =>
        ListItemInfo.Find(item => item.item_name == name && item.item_pz == quality)?.item_id ?? "";

    public string GetItemInfoForMarketKey(string key)
    {
        if (DicKeyMarket.TryGetValue(key, out var item))
        {
            return item.item_id;
        }

        Log.Info(key);
        return "";
    }

    public void ChangePZicon(int quality, Image frame) =>
        frame.Sprite = ResMgr.GetInstance.LoadRes<Sprite>(QualityFrames.ElementAtOrDefault(quality - 1));

    private static List<T> Table<T>() => JsonMgr.GetInstance.LoadConfig_Data<T>(JsonMgr.E_Path.path_JsonDate);
}

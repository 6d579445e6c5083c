/*
 * Reads four tables once per process from JSON embedded in the assembly and keeps them as static
 * lists. Items are sorted and also indexed by id; the other lookups scan their list and give the
 * first match, or null.
 */
using Manor.Protocol;
using Manor.Protocol.Tables;
using Manor.Server.Core;

namespace Manor.Server.Shared;

/// <summary>The item, building, recipe and sign-in tables. The rows are shared by every server in the process: never change one.</summary>
internal static class Catalogue
{
    /// <summary>In display order.</summary>
    public static IReadOnlyList<Item_info> Items { get; } = [.. Load<Item_info>().OrderBy(item => item.Order_int)];

    public static IReadOnlyList<Build_info> Buildings { get; } = Load<Build_info>();

    public static IReadOnlyList<dishCompose_info> Recipes { get; } = Load<dishCompose_info>();

    public static IReadOnlyList<sign_info> SignInRewards { get; } = Load<sign_info>();

    /// <summary>
    /// Must stay below Items, because static initialisers run in textual order. A repeated item_id
    /// throws here and makes the whole class unusable.
    /// </summary>
    private static readonly Dictionary<string, Item_info> ItemsById = Items.ToDictionary(item => item.item_id);

    /// <summary>Refuses an id that the table lacks.</summary>
    public static Item_info Item(string id) => FindItem(id) ?? throw new Refusal("物品不存在");

    public static Item_info? FindItem(string id) => ItemsById.GetValueOrDefault(id);

    public static Item_info? FindByMarketKey(string key) => Items.FirstOrDefault(item => item.market_type == key);

    public static Build_info? FindBuilding(int type, int level) => Buildings.FirstOrDefault(row => row.Type == type && row.Lvevl == level);

    public static dishCompose_info? FindRecipe(string id) => Recipes.FirstOrDefault(recipe => recipe.id == id);

    /// <summary>
    /// The row type's name picks the resource, so Build_info reads Tables/Build_info.json; renaming
    /// the type without the resource breaks loading.
    /// </summary>
    private static List<TRow> Load<TRow>()
    {
        using var table = new StreamReader(typeof(Catalogue).Assembly.GetManifestResourceStream($"Tables/{typeof(TRow).Name}.json")!);
        return WireJson.Read<List<TRow>>(table.ReadToEnd())!;
    }
}

/*
 * Pairs each map's name with its build method, in a list made anew at each read for LoadManger's
 * listMap.
 */
namespace Manor.Client.Boot;

/// <summary>Every map that the loader can show.</summary>
internal static class MapTemplates
{
    public static List<Template> All =>
    [
        new(World.LoadManger.HomeMap, World.Home.HomeMap.Build),
        new(World.LoadManger.DmxMap, Minigames.Adventure.DmxMap.Build),
        new(World.LoadManger.DrdbMap, Minigames.Treasure.DrdbMap.Build),
    ];
}

/*
 * Gives each room its picture's path.
 */
namespace Manor.Client.Minigames.Adventure.Rooms;

internal static class RoomArt
{
    /// <summary>
    /// In E_Room's order without NULL, which would give index -1 and throw.
    /// </summary>
    private static readonly string[] Files =
        ["warehouse", "museum", "mansion", "villa", "bungalow", "thatched-hut", "lumber-lodge", "mine"];

    public static string Of(E_Room room) => "Adventure/Rooms/" + Files[(int)room - 1];
}

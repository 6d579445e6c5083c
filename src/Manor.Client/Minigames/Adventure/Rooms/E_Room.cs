namespace Manor.Client.Minigames.Adventure.Rooms;

/// <summary>The rooms by their numbers on the map. The server counts them from 0.</summary>
public enum E_Room
{
    NULL,
    仓库,
    博物馆,
    豪宅,
    别墅,
    平房,
    茅草屋,
    伐木屋,
    矿场,
}

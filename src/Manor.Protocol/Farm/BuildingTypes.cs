namespace Manor.Protocol.Farm;

/// <summary>The numbers that <c>building_type</c> and <c>animal_type</c> carry.</summary>
public static class BuildingTypes
{
    public const int Home = 1;
    public const int CowShed = 2;
    public const int SheepPen = 3;
    public const int ChickenCoop = 4;
}

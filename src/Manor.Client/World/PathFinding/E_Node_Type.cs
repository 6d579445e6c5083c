/*
 * Sorts grid cells for A*, which enters only isWalk cells.
 */
namespace Manor.Client.World.PathFinding;

public enum E_Node_Type
{
    isWalk,
    isObs,
}

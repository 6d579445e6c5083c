/*
 * Selects the routine that Movehelper starts; Null matches no case there, so none starts.
 */
namespace Manor.Client.UI.Effects.Motion;

public enum E_Move移动方式
{
    Null,
    Move反曲线移动移动,
    Move绚丽烟花移动,
    Move螺旋移动移动,
    Move浪形移动移动,
    Move到目标正上方移动,
    MoveBeizer贝塞尔曲线移动,
    Move直接朝向目标位置移动,
    Move直接朝向方向向量移动,
    Move抛物线移动,
    MoveSlerp球形插值移动,
    Move直接朝向_散射方向移动,
    Move来回飞镖移动,
}

/*
 * Tells Text_LED_Rollt_Effect which way to rotate; Left, being zero, is the default.
 */
namespace Manor.Client.UI.Widgets;

public enum MoveDirection
{
    Left,
    Right,
}

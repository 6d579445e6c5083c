/*
 * Tells Text_LED_Rollt_Effect whether to rotate regardless of the pointer, during a hover, or not.
 */
namespace Manor.Client.UI.Widgets;

public enum TextSituation
{
    AnimateAlways = -1,
    AnimationActived,
    AnimationInactivated,
}

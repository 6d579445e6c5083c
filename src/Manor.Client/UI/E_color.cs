/*
 * Names colours by consecutive numbers from 1000, so inserting one shifts those after it.
 */
namespace Manor.Client.UI;

public enum E_color
{
    Null = 1000,
    白色,
    红色,
    灰白,
    绿色,
    蓝色,
    紫色,
    橙色,
    粉红,
    青绿,
}

/*
 * Turns the click that its base class reports into an event.
 */
namespace Manor.Engine.Controls;

public sealed class Button : Selectable
{
    public event Action? Clicked;

    protected override void OnClick() => Guard.Run(Clicked);
}

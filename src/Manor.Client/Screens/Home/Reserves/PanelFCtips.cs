namespace Manor.Client.Screens.Home.Reserves;

/// <summary>A marker that a template may put on a hint about the reserve plans. It has no behaviour.</summary>
public sealed class PanelFCtips : Component;

namespace Manor.Client.UI.Widgets;

/// <summary>Marks an object as a window. It has no behaviour.</summary>
public sealed class AutoWindowController : Component;

namespace Manor.Client.Screens.Home;

/// <summary>For a dialog inside a tab's screen. The tab bar stands on a higher layer, so it gives way while the dialog is shown.</summary>
public sealed class CoversTabBar : Component
{
    protected override void OnShown() => UIManager.Find<PanelZMB>()?.GiveWay(true);

    protected override void OnHidden() => UIManager.Find<PanelZMB>()?.GiveWay(false);
}

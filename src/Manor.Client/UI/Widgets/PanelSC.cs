using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.UI.Widgets;

/// <summary>A dialog with nothing to do but close: the placeholder for a shop.</summary>
public sealed class PanelSC : UIBase
{
    public PanelSC() => Layout(NarrowDialog("商城", Picture("Entrance/coming-soon", 720, 306), Text("商城还在装修，敬请期待", Theme.Large)));

    protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);
}

/*
 * Fills the box with a text, given directly or loaded from a resource, and lets three buttons hide
 * it.
 */
using Manor.Engine.Resources;

namespace Manor.Client.UI.Popups;

/// <summary>The message box for rules and help texts.</summary>
public sealed partial class PanelTipsBox : UIBase
{
    public void AddInfo(string? text)
    {
        MsgText.Text = text;
        // Measures the label, so the text must be set first.
        FitPageToText();
    }

    /// <summary>
    /// A resource that is not found passes null on.
    /// </summary>
    public void AddLoad(string resourcePath) => AddInfo(ResMgr.GetInstance.LoadRes<TextAsset>(resourcePath)?.Text.TrimEnd());

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_ESC1", HideMe);
        OnBtnClick("btn_1", HideMe);
    }
}

/*
 * Builds the message box and fits its scrolling page to the text.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.UI.Popups;

public sealed partial class PanelTipsBox
{
    private const float TextWidth = 776;

    private readonly Label MsgText;
    private readonly ScrollView page;

    public PanelTipsBox() => Layout(
        Dialog("说明",
            Scroll(Column(Paragraph().Width(TextWidth).As(out MsgText))).Height(600).As(out page),
            TextButton("btn_1", "知道了"))
        .TapOutside("btn_ESC1"));

    private void FitPageToText()
    {
        // Measured at the paragraph's own width, so that the line breaks agree. A text 100 high
        // gives 140, raised to 200; one of 1500 stops at 1100 and scrolls.
        page.Node.Height(Math.Clamp(MsgText.Measure(TextWidth).Y + 40, 200, 1100));
        page.ScrollTo(0);
    }
}

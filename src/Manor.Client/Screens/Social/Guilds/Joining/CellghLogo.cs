/*
 * Shows one badge that can be tapped. The tap only reports the badge's number to the Panelcjgh
 * above, which then calls OnSelsct on its cells to move the mark.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Guilds.Joining;

/// <summary>A badge to choose from.</summary>
public sealed class CellghLogo : UIBase
{
    private readonly Image itemicon;
    private readonly Node Selecticon;

    public CellghLogo() => Layout(
        Box(Box().Skin("Guilds/chosen").As(out Selecticon), Picture(null, 156).Tappable("itemicon").As(out itemicon)));

    /// <summary>The badge's number.</summary>
    public int index { get; private set; }

    public void Addinfo(Sprite? sprite, int number) => (itemicon.Sprite, index) = (sprite, number);

    /// <summary>
    /// Only 1 lights the mark; any other number puts it out.
    /// </summary>
    public void OnSelsct(int chosen) => Selecticon.Active = chosen == 1;

    protected override void BeforeFirstFrame() => OnBtnClick("itemicon", () => Node.GetInParents<Panelcjgh>()?.ChangeGhlogoSelect(index));
}

using static Manor.Client.UI.Kit.Ui;

namespace Manor.StandIns;

/// <summary>Something that the host shows in front of the whole game. It is none of the game's panels, and survives a map load.</summary>
public abstract class Sheet : UIBase
{
    private const int AboveTheGame = 10;

    /// <summary>Shows the sheet, unless one of its kind is open already.</summary>
    internal static void Open<T>(T sheet) where T : Sheet
    {
        if (Game.Scene.Root.GetInChildren<T>().Count == 0)
        {
            Game.Scene.Root.With(new Node("Host").With(new Canvas(AboveTheGame)).With(sheet.Node.Named(typeof(T).Name)));
            sheet.ShowMe();
        }
    }

    /// <summary>Says plainly that this is not the real service.</summary>
    protected static Node LocalMark(string explanation) =>
        Row(Badge("本地模拟", Theme.Blue).Width(160), Paragraph(explanation, Theme.Small, Theme.SoftInk).Grow());

    protected void Close()
    {
        Node.Active = false;
        Node.Parent!.Destroy();
    }
}

using static Manor.Client.UI.Kit.Ui;

namespace Manor.StandIns;

/// <summary>Stands in for the phone's installer. It says where the package lies, and runs nothing.</summary>
public sealed class InstallerSheet : Sheet
{
    public InstallerSheet(string package) => Layout(
        NarrowDialog("下载完成",
            LocalMark("电脑上不会运行安装包。它会保留到下次启动游戏："),
            Well(Paragraph(package, Theme.Small).PlayerWritten()),
            TextButton("btn_1", "知道了")));

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", Close);
        OnBtnClick("btn_1", Close);
    }
}

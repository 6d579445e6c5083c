using Manor.Client.UI.Lists;
using Manor.Protocol.Farm;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Decorations;

/// <summary>The decorations of one animal building.</summary>
public sealed class PanelJY_ZX : UIBase
{
    private readonly RowList<CellJY_ZX> ListCell;
    private int building_type;

    public PanelJY_ZX() => Layout(
        Dialog("建筑装饰",
            Text("使用1个碎片，即可拥有对应的装饰3天", Theme.Body, Theme.SoftInk),
            ListOf(out ListCell, "还没有可用的装饰").Height(1240)));

    public void AddInfo(int buildingType)
    {
        building_type = buildingType;

        // Until the answer comes, the rows would be those of the last building.
        ChangeZxList([]);
        changeBag();
    }

    /// <summary>Asks for the list again, which also puts right a row marked in use that the server refused.</summary>
    public void changeBag() => WSMgr.Send("BuildingController", "decoList", new { building_type });

    public void ChangeZxList(List<JYZZX_Data> listData)
    {
        ItemMgr.GetInstance.SelcetCellJY_ZX = null;
        ListCell.Show(listData.OfType<JYZZX_Data>(), (cell, record) =>
        {
            record.building_type = building_type;
            cell.Addinfo(record);
        });
    }

    protected override void BeforeFirstFrame() => OnBtnClick("btn_ESC", HideMe);
}

using Manor.Protocol.Farm;

namespace Manor.Client.Screens.Home.Buildings;

/// <summary>The home, whose level raises what the farm's products sell for.</summary>
public sealed partial class PanelJY_SJ : BuildingPanel
{
    // From the tenth level on, the next bonus box is hidden and its line reads as the bonus held.
    private const string SaleBonus = "牛奶,羊毛,鸡蛋,出售\n\r额外收益:";
    private const string HeldBonus = "牛奶,羊毛,鸡蛋\n\r当前额外收益:";

    protected override string FullLevelPrice => "Max";

    public override void AddInfo(startUpgrade_Data status)
    {
        Player.HomeLv = status.level;
        GM.GetInstance.SaveData();
        base.AddInfo(status);

        var table = ItemMgr.GetInstance;
        var current = table.GetBuild_info(status.building_id) is { } row ? table.GetBuild_infoByLv(row.Type, status.level) : null;
        text_Currentcl.Text = BonusText(SaleBonus, current, E_color.青绿);
        text_Nextcl.Text = BonusText(status.level < 10 ? SaleBonus : HeldBonus, NextRow, E_color.红色);
        nextBonus.Active = !IsFullLevel;
    }

    protected override string LevelText(int level) => $"家园等级:{level}级";

    private static string BonusText(string prefix, Build_info? row, E_color color) =>
        row is null ? "" : prefix + TipsHelper.GetColorString($"+{(row.IncomeValue / 100f).Plain()}%", color);
}

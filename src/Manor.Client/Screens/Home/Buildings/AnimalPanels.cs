using Manor.Protocol.Farm;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Buildings;

/// <summary>The cow shed.</summary>
public sealed class PanelJY_NP() : AnimalPanel(BuildingTypes.CowShed, "牛棚", "Item/milk", "喂养收获牛奶",
    Picture("Home/cow-shed", 400, 388).At(-50, 10),
    Picture("Home/cow", 230, 187).At(200, -130));

/// <summary>The sheep pen.</summary>
public sealed class PanelJY_YJ() : AnimalPanel(BuildingTypes.SheepPen, "羊圈", "Item/wool", "喂养收获羊毛",
    Picture("Home/sheep-pen", 440, 343).At(-10, 10),
    Picture("Home/sheep", 190, 140).At(210, -140),
    Picture("Home/sheep", 150, 111).At(-240, -160));

/// <summary>The chicken coop.</summary>
public sealed class PanelJY_JS() : AnimalPanel(BuildingTypes.ChickenCoop, "鸡舍", "Item/egg", "喂养收获鸡蛋",
    Picture("Home/chicken-coop", 370, 390).At(0, 5),
    Picture("Home/hen", 136).At(220, -140),
    Picture("Home/hen", 116).At(-230, -155));

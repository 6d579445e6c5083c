/*
 * Shows recipes and home scenes on two tabs. ShowMe requests the ingredients, the scenes and the
 * bag, while SetDish and AddMapzxData take in lists to show. ShowDish and ShowMap each call TurnTo
 * before they fill their own list; the order matters, because TurnTo empties both.
 */
using Manor.Protocol.Goods;

namespace Manor.Client.Screens.Economy.Collection;

/// <summary>The collection book: the recipes on one tab, the home scenes on the other.</summary>
public sealed partial class PanelTujianShouji : UIBase
{
    private List<MapzxData> AddMapData = [];

    public override void ShowMe()
    {
        base.ShowMe();
        toggles[0].IsOn = true;
        WSMgr.Required.getDish();
        GetSceneList();
        // The scene cards count their stock in the bag list, so the bag is requested too.
        WSMgr.Required.GetBagDate();
    }

    /// <summary>
    /// Stores the list before drawing, because the recipe rows read it back from ItemMgr. The call
    /// also turns to the recipe tab.
    /// </summary>
    public void SetDish(List<Item_info> ingredients)
    {
        ItemMgr.GetInstance.GetListDish = ingredients;
        ShowDish();
    }

    /// <summary>
    /// Only keeps the list; nothing is drawn until ShowMap runs.
    /// </summary>
    public void AddMapzxData(List<MapzxData> scenes) => AddMapData = scenes;

    public void ShowDish()
    {
        TurnTo(dishes: true);
        listDishCell.Show(ItemMgr.GetInstance.GetListDishCompose_info, (row, recipe) =>
        {
            Log.Info(recipe.item_name);
            row.Addinfo(recipe);
        });
    }

    public void ShowMap()
    {
        TurnTo(dishes: false);
        listMapCell.Show(AddMapData, (row, scene) => row.AddMapzxData(scene));
    }

    public void GetSceneList() => WSMgr.Send("BuildingController", "sceneList");

    public void GetSetScene() =>
        WSMgr.Send("BuildingController", "setScene", new { item_id = NumHelper.GetInstance.GetString_t_Int(GoodsTerms.LastingScene) });

    protected override void InitControls()
    {
        base.InitControls();
        toggles[0].WhenSwitchedOn(ShowDish);
        toggles[1].WhenSwitchedOn(ShowMap);
        OnBtnClick("btn_ESC", HideMe);
    }

    /// <summary>
    /// The tab is set silently so that it does not call ShowDish or ShowMap, which would lead back
    /// here.
    /// </summary>
    private void TurnTo(bool dishes)
    {
        // An answer can turn the page too, and the tabs must follow it.
        toggles[dishes ? 0 : 1].SetSilently(true);
        (Bag1.Active, Bag2.Active) = (dishes, !dishes);
        listDishCell.Clear();
        listMapCell.Clear();
    }
}

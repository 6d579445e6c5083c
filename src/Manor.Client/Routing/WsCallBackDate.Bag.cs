using Manor.Client.Audio;
using Manor.Client.Screens.Economy.Bag;
using Manor.Client.Screens.Economy.Collection;
using Manor.Client.Screens.Economy.Selling;
using Manor.Client.UI.Popups;
using Manor.Protocol.Goods;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetBag_CallBack(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "Game_inventory":
                DeliverInventory(ReadList<Item_info>(answer));
                break;
            case "Game_useItem" when answer.code == 0:
                TipsHelper.Toast("使用成功");
                ItemMgr.GetInstance.LowerSelectedCell(ItemMgr.GetInstance.ItemInUse, 1);
                ItemMgr.GetInstance.ItemInUse = null;
                break;
            case "Game_compose":
                ShowSynthesis(Read<HcDate>(answer));
                WSMgr.Required.GetBagDate();
                break;
            case "Game_sellToStore":
                var sale = Read<Item_info>(answer);
                ShowGain(sale.get_money_type.Plain(), sale.get_money, E_Music.出售);
                break;
            case "Game_getDish":
                var ingredients = ReadList<Item_info>(answer);
                if (ingredients.Count == 0)
                {
                    Log.Error("查看背包食材:0");
                }

                Panel<PanelTujianShouji>()?.SetDish(ingredients);
                break;
            case "Game_dishCompose":
                var dish = Read<Item_info>(answer);
                WSMgr.Required.getDish();
                ShowGain(dish.item_id, dish.item_num);
                break;
            case "Game_extGem":
                ShowGain(ItemIds.Gem, Read<get_goldData>(answer).get_gold);
                GM.GetInstance.ChangeBsNum(1);
                break;
        }
    }

    private static void DeliverInventory(List<Item_info> inventory)
    {
        Log.Info("获取背包数据");
        if (inventory.Count == 0)
        {
            Log.Error("获取背包数据:0");
        }

        ItemMgr.GetInstance.GetBagDate = inventory;
        Panel<PanelBag>()?.SetBagDate(inventory);
        Panel<PanelSellCL>()?.AddDate(inventory);
    }

    private static void ShowSynthesis(HcDate outcome)
    {
        Log.Error($"合成物品:{outcome.item_id}|{outcome.success_num}");
        if (outcome.success_num > 0)
        {
            ShowGain(outcome.item_id, outcome.success_num);
        }
        else
        {
            TipsHelper.Toast("合成失败!!");
        }
    }

    private static void ShowGain(string itemId, float amount, E_Music sound = E_Music.领取)
    {
        MusicManger.GetInstance?.PlaySound(sound);
        PanelItemTips.Show(itemId, amount);
    }
}

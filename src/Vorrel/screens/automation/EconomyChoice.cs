using Vorrel.Scene.MainScene.UI;
using Vorrel.Types;

namespace Vorrel;

/// What the spending player of the economy run wants next, read from the save and the configuration with the
/// prices the shop and the garage themselves ask.
public static class EconomyChoice
{
    /// The shop tabs whose random buy the player considers, in the order a tie is settled.
    public static readonly UnlockableContentType[] shopKinds =
        [UnlockableContentType.BODY, UnlockableContentType.WHEEL, UnlockableContentType.FLAG, UnlockableContentType.FX];

    /// The cheapest random buy of the shop: its tab and price; false when every tab is sold out.
    public static bool CheapestShopBuy(GameDatas datas, out UnlockableContentType kind, out int price)
    {
        kind = UnlockableContentType.BODY;
        price = int.MaxValue;
        foreach (UnlockableContentType k in shopKinds)
        {
            if (datas.RandomUnlockableContentRemainingCount(k) <= 0)
            {
                continue;
            }
            int p = ShopPanel.CurrentPrice(datas, k);
            if (p < price)
            {
                kind = k;
                price = p;
            }
        }
        return price != int.MaxValue;
    }

    /// The garage step the player wants: the cheaper of the driven car's next upgrade and the cheapest car not
    /// owned; once every car is owned and the driven one is at the top, the cheapest upgrade of another car.
    /// False when the garage is locked or nothing is left to buy.
    public static bool CheapestGarageStep(GameDatas datas, out int car, out bool upgrade, out int price)
    {
        car = -1;
        upgrade = false;
        price = int.MaxValue;
        if (!datas.garageIsUnlocked)
        {
            return false;
        }
        GameSettings game = ApplicationManager.config.game;
        UnlockableContentScriptable[] cars = datas.GetUnlockableContentArray(UnlockableContentType.CAR);
        int selected = datas.selectedCar;
        if (UpgradePrice(datas, game, selected) is int next)
        {
            (car, upgrade, price) = (selected, true, next);
        }
        for (int i = 0; i < cars.Length; i++)
        {
            if (!Owned(datas, cars, i) && cars[i].carPrice < price)
            {
                (car, upgrade, price) = (i, false, cars[i].carPrice);
            }
        }
        if (car >= 0)
        {
            return true;
        }
        for (int i = 0; i < cars.Length; i++)
        {
            if (UpgradePrice(datas, game, i) is int other && other < price)
            {
                (car, upgrade, price) = (i, true, other);
            }
        }
        return car >= 0;
    }

    /// Whether the garage counts the car as the player's, as its page does.
    public static bool Owned(GameDatas datas, UnlockableContentScriptable[] cars, int index) =>
        datas.IsContentUnlocked(UnlockableContentType.CAR, index, cars[index].claimType);

    /// The price of the car's next upgrade, or null when it is not owned or at the top level.
    private static int? UpgradePrice(GameDatas datas, GameSettings game, int index)
    {
        UnlockableContentScriptable[] cars = datas.GetUnlockableContentArray(UnlockableContentType.CAR);
        if (index < 0 || index >= cars.Length || !Owned(datas, cars, index))
        {
            return null;
        }
        int level = index < datas.carLevels.Count ? datas.carLevels[index] : 0;
        return level < game.carUpgradeCount && level < game.upgradePricesArray.Length ? game.upgradePricesArray[level] : null;
    }
}

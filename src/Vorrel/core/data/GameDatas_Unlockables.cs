/*
 * Answers what the player owns, has equipped and can still win or buy. An item is identified by
 * its kind and its position in that kind's catalogue array, and the same index is used in the
 * owned lists and the selected values. A random draw counts the eligible items, picks a rank below
 * that count and walks the array to it, so the owned list must not change in between. Unlocking
 * and car upgrades edit the record's lists in place without setting dirty, which is left to the
 * caller.
 */
using Vorrel.Types;

namespace Vorrel;

public sealed partial class GameDatas
{
    // Random unlocking and daily gifts draw from these kinds, in this order; cars never take part.
    private static readonly UnlockableContentType[] m_randomKinds =
        [UnlockableContentType.BODY, UnlockableContentType.WHEEL, UnlockableContentType.FLAG, UnlockableContentType.FX];

    /// <summary>
    /// Trails are left out: they can be drawn at random but do not make HasShopPurchaseAvailable
    /// true.
    /// </summary>
    private static readonly UnlockableContentType[] m_shopKinds =
        [UnlockableContentType.BODY, UnlockableContentType.WHEEL, UnlockableContentType.FLAG];

    /// <summary>
    /// Bodies are the fallback arm, so an undefined kind also yields the body array.
    /// </summary>
    public UnlockableContentScriptable[] GetUnlockableContentArray(UnlockableContentType type) => type switch
    {
        UnlockableContentType.WHEEL => m_assets.unlockableWheelScriptableArray,
        UnlockableContentType.FLAG => m_assets.unlockableFlagScriptableArray,
        UnlockableContentType.FX => m_assets.unlockableFxScriptableArray,
        UnlockableContentType.CAR => m_assets.unlockableCarScriptableArray,
        _ => m_assets.unlockableBodyScriptableArray,
    };

    public UnlockableContentScriptable GetUnlockableContent(UnlockableContentType type, int index) =>
        GetUnlockableContentArray(type)[index];

    /// The record's own owned list of the kind.
    public List<int> GetUnlockableContentSaveArray(UnlockableContentType type) => type switch
    {
        UnlockableContentType.WHEEL => unlockedWheels,
        UnlockableContentType.FLAG => unlockedFlags,
        UnlockableContentType.FX => unlockedFxs,
        UnlockableContentType.CAR => unlockedCars,
        _ => unlockedBodies,
    };

    /// <summary>
    /// Here an undefined kind gives 0, which together with the body fallback above selects the
    /// first body.
    /// </summary>
    private int GetSelectedIndex(UnlockableContentType type) => type switch
    {
        UnlockableContentType.BODY => selectedBody,
        UnlockableContentType.WHEEL => selectedWheel,
        UnlockableContentType.FLAG => selectedFlag,
        UnlockableContentType.FX => selectedFx,
        UnlockableContentType.CAR => selectedCar,
        _ => 0,
    };

    public UnlockableContentScriptable GetCurrentUnlockableContent(UnlockableContentType type) =>
        GetUnlockableContent(type, GetSelectedIndex(type));

    /// <summary>
    /// The index must be valid for the kind, since it is stored before the array lookup that would
    /// throw on it.
    /// </summary>
    public void SetCurrentUnlockableContent(UnlockableContentType type, int index)
    {
        switch (type)
        {
            case UnlockableContentType.WHEEL: selectedWheel = index; break;
            case UnlockableContentType.FLAG: selectedFlag = index; break;
            case UnlockableContentType.FX: selectedFx = index; break;
            case UnlockableContentType.CAR: selectedCar = index; break;
            default: selectedBody = index; break;
        }
        // Raised after the selection is stored, so handlers that ask for the current item get the
        // new one.
        RaiseEquip(GetUnlockableContent(type, index));
    }

    /// <summary>
    /// Compares references, so the object must be the catalogue's own instance; any other gives -1.
    /// </summary>
    public int GetContentIndex(UnlockableContentScriptable content) =>
        Array.IndexOf(GetUnlockableContentArray(content.contentType), content);

    /// Items offered for a rewarded video count as owned by a VIP subscriber.
    public bool IsContentUnlocked(UnlockableContentType type, int index, ClaimType claimType)
    {
        // The right lasts only as long as the subscription, because the owned list is not touched.
        if (claimType == ClaimType.RV && vipSubscription)
        {
            return true;
        }
        return GetUnlockableContentSaveArray(type).Contains(index);
    }

    /// <summary>
    /// Looks at the owned list alone, so unlike the overload above it ignores the subscription.
    /// </summary>
    public bool IsContentUnlocked(UnlockableContentScriptable content) =>
        GetUnlockableContentSaveArray(content.contentType).Contains(GetContentIndex(content));

    /// Adds the item to the owned list; the caller makes the change durable.
    public bool UnlockContent(UnlockableContentType type, int index)
    {
        // Without this check the fallback arm would add an undefined kind's index to the bodies.
        if (!Enum.IsDefined(type))
        {
            return false;
        }
        List<int> owned = GetUnlockableContentSaveArray(type);
        // An index is added once only, since contentUnlockedCount and the shop checks count list
        // entries as items.
        if (owned.Contains(index))
        {
            return false;
        }
        owned.Add(index);
        return true;
    }

    public bool UnlockContent(UnlockableContentScriptable content) =>
        UnlockContent(content.contentType, GetContentIndex(content));

    public int RandomUnlockableContentRemainingCount(UnlockableContentType type)
    {
        UnlockableContentScriptable[] items = GetUnlockableContentArray(type);
        int count = 0;
        for (int i = 0; i < items.Length; i++)
        {
            if (IsRandomEligible(type, items[i], i))
            {
                count++;
            }
        }
        return count;
    }

    public bool HasRandomUnlockableContentRemaining()
    {
        foreach (UnlockableContentType type in m_randomKinds)
        {
            if (RandomUnlockableContentRemainingCount(type) > 0)
            {
                return true;
            }
        }
        return false;
    }

    /// A random remaining shop item of a random kind; the caller checks HasRandomUnlockableContentRemaining first.
    public UnlockableContentScriptable SelectRandomUnlockableContent()
    {
        // Room for every kind, with only the first count slots filled. If just bodies and trails
        // remain, the slots hold BODY and FX and count is 2. Each kind takes one slot however many
        // items it has left.
        Span<UnlockableContentType> kinds = stackalloc UnlockableContentType[m_randomKinds.Length];
        int count = 0;
        foreach (UnlockableContentType type in m_randomKinds)
        {
            if (RandomUnlockableContentRemainingCount(type) > 0)
            {
                kinds[count++] = type;
            }
        }
        if (count == 0)
        {
            throw new InvalidOperationException("No random item remains to be unlocked.");
        }
        // Passing 0 makes the overload count the kind's items itself.
        return SelectRandomUnlockableContent(kinds[Random.Range(0, count)], 0).content;
    }

    /// A random remaining shop item of the kind with its catalogue index; the kind must have one.
    public (UnlockableContentScriptable content, int index) SelectRandomUnlockableContent(UnlockableContentType type,
        int randomUnlockableContentRemainingCount)
    {
        int count = randomUnlockableContentRemainingCount;
        // Zero means "count here". Any other value is used as given and must equal the current
        // remaining count: a larger one can draw a rank that does not exist, a smaller one leaves
        // the last items out.
        if (count == 0)
        {
            count = RandomUnlockableContentRemainingCount(type);
        }
        if (count <= 0)
        {
            throw new InvalidOperationException($"No random {type} item remains to be unlocked.");
        }
        return SelectEligibleAtRank(type, Random.Range(0, count));
    }

    /// The eligible item of the given rank (from 0) in catalogue order.
    internal (UnlockableContentScriptable content, int index) SelectEligibleAtRank(UnlockableContentType type, int rank)
    {
        // With eligible items at indices 1, 4 and 6, rank 1 passes index 1, raising seen to 1, and
        // returns index 4.
        UnlockableContentScriptable[] items = GetUnlockableContentArray(type);
        int seen = 0;
        for (int i = 0; i < items.Length; i++)
        {
            if (!IsRandomEligible(type, items[i], i))
            {
                continue;
            }
            if (seen == rank)
            {
                return (items[i], i);
            }
            seen++;
        }
        // Reached when the rank is negative or not below the number of eligible items.
        throw new InvalidOperationException($"No eligible {type} item of rank {rank}.");
    }

    public UnlockableContentScriptable UnlockRandomUnlockableContent(UnlockableContentType type,
        int randomUnlockableContentRemainingCount)
    {
        (UnlockableContentScriptable content, int index) = SelectRandomUnlockableContent(type, randomUnlockableContentRemainingCount);
        // The result can be ignored for a defined kind, because an eligible item is not yet in the
        // owned list.
        UnlockContent(type, index);
        return content;
    }

    /// <summary>
    /// Only shop items qualify, and passing Shop keeps the subscription shortcut out, so the owned
    /// list alone decides.
    /// </summary>
    private bool IsRandomEligible(UnlockableContentType type, UnlockableContentScriptable item, int index) =>
        item.claimType == ClaimType.Shop && !IsContentUnlocked(type, index, ClaimType.Shop);

    public int selectedCarLevel => carLevels[selectedCar];

    /// Raises the car's level; the car of the current level re-applies the selected car's upgrades.
    public void UpgradeCars(int index)
    {
        // The level is raised before the event, so handlers read the new one.
        carLevels[index] += 1;
        TryCars();
    }

    /// Has the car of the current level re-apply the selected car's upgrades (a car try begins or ends).
    public void TryCars()
    {
        RaiseCarUpgradesChanged();
    }

    /// Items won beyond the four starting ones; cars are not counted.
    public int contentUnlockedCount =>
        unlockedBodies.Count + unlockedWheels.Count + unlockedFlags.Count + unlockedFxs.Count - 4;

    public int playerWorldRank => 1;

    /// <summary>
    /// The wrapped difference read as signed tells past from future: an end of 1000 at time 1010
    /// gives -10, available; at time 990 it gives 10, still waiting. This holds while the two
    /// stamps are less than 2^31 apart.
    /// </summary>
    public bool HasTournamentAvailable() =>
        tournamentIsUnlocked && unchecked((int)(tournamentCooldownRemainingTime - utcTime)) <= 0;

    public bool HasShopPurchaseAvailable()
    {
        // Balances beyond the 32-bit range saturate instead of wrapping negative.
        int balance = softCurrency > int.MaxValue ? int.MaxValue : (int)softCurrency;
        // At the classic price, an eligible item must remain in one of the shop kinds.
        if (balance >= game.classicBuyPrice)
        {
            foreach (UnlockableContentType type in m_shopKinds)
            {
                if (RandomUnlockableContentRemainingCount(type) > 0)
                {
                    return true;
                }
            }
        }
        if (balance < game.firstBuyPrice)
        {
            return false;
        }
        // The first-buy price counts only while some kind still has no more than its starting
        // item.
        return unlockedBodies.Count <= 1 || unlockedWheels.Count <= 1 || unlockedFlags.Count <= 1;
    }

    public bool HasGaragePurchaseAvailable()
    {
        UnlockableContentScriptable[] cars = m_assets.unlockableCarScriptableArray;
        // A float holds whole numbers exactly up to 16,777,216; larger balances and prices are
        // compared rounded.
        float balance = softCurrency;
        float cheapest = float.MaxValue;
        for (int i = 0; i < cars.Length; i++)
        {
            float price;
            if (unlockedCars.Contains(i))
            {
                // A car without a level entry counts as level 0.
                int level = i < carLevels.Count ? carLevels[i] : 0;
                // A fully upgraded car offers nothing more to buy. With carUpgradeCount at 2,
                // levels 0 and 1 read price elements 0 and 1, so the price array needs at least
                // carUpgradeCount entries.
                if (level >= game.carUpgradeCount)
                {
                    continue;
                }
                price = game.upgradePricesArray[level];
            }
            else
            {
                price = cars[i].carPrice;
            }
            cheapest = MathF.Min(cheapest, price);
            // Returns at the first affordable upgrade or car; the rest need no look.
            if (cheapest <= balance)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Both are needed: a day gone by and an item left to give.
    /// </summary>
    public bool hasDailyGiftAvailable =>
        WholeDaysSince(lastDailyGiftDate) >= 1 && HasRandomUnlockableContentRemaining();

    public bool hasDailyVIPGiftAvailable => vipSubscription && WholeDaysSince(lastDailyVIPGiftDate) >= 1;

    public bool hasWeeklyVIPPopUpAvailable => !vipSubscription && WholeDaysSince(lastWeeklyVIPPopUpDate) >= 7;

    public bool hasWeeklyVIPGiftAvailable => false;

    public bool HasWeeklyVIPUnlockableContentRemaining() => false;

    /// <summary>
    /// Counts elapsed 24-hour spans, not calendar dates: 23 hours give 0 and 47 hours give 1. A
    /// date in the future gives zero or less, so the waits stay closed.
    /// </summary>
    private static int WholeDaysSince(DateTime date) => (StampToDate(utcTime) - date).Days;
}

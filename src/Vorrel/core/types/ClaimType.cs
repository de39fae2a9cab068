namespace Vorrel.Types;

/// How an item is obtained; only Shop items take part in random unlocking.
public enum ClaimType
{
    Shop = 0,
    RV = 1,
    Tournament = 2,
    Mission = 3,
    VIP = 4,
}

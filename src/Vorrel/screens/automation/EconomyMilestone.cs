namespace Vorrel;

#pragma warning disable IDE1006 // JSON member names

/// One thing the player reached in the economy run, as the save shows it: an item or car unlocked, a car
/// upgraded, the garage or the tournament opened, a nation beaten.
public sealed class EconomyMilestone
{
    /// Races run when it was reached: 2 means between the second race and the third.
    public int race;

    /// "item", "car", "upgrade", "garage", "tournament" or "nation".
    public string kind = "";

    /// The item's kind (BODY, WHEEL, FLAG, FX, CAR); empty for the garage, the tournament and nations.
    public string type = "";

    /// Catalogue index of the item or car, or the nation's index; -1 when none.
    public int index = -1;

    public string name = "";

    /// How the catalogue says the item is obtained (Shop, RV, Tournament, Mission, VIP); empty when none.
    public string claim = "";

    /// For an upgrade, the car's new level.
    public int level;

    /// Coins the purchase took (0: not bought, e.g. a prize).
    public ulong paid;

    /// The balance just after.
    public ulong balance;
}

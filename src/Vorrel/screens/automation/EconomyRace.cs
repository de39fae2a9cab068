namespace Vorrel;

#pragma warning disable IDE1006 // JSON member names

/// One race of the economy run: what it paid, and what the player did with the money before the next.
public sealed class EconomyRace
{
    public int race;
    public int level;
    public string result = "";
    public bool tournament;
    /// The race's own takings (gems and tasks; a tournament's reward is paid on top).
    public int takings;
    public ulong paid;
    public bool video;
    /// The balance once the end screens had paid.
    public ulong balanceAfterRace;
    /// Coins spent in the shop and garage before the next race.
    public ulong spent;
    /// What was reached before the next race (purchases, unlocks, prizes).
    public List<string> reached = [];
}

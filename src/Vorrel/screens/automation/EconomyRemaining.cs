namespace Vorrel;

#pragma warning disable IDE1006 // JSON member names

/// Something not reached in the run, and how a player who keeps racing gets it.
public sealed class EconomyRemaining
{
    public string type = "";
    public int index;
    public string name = "";
    public string claim = "";
    /// "coins", "video", "tournament", "subscription" or "none".
    public string way = "";
    /// Coins it still costs (for coin purchases).
    public ulong coins;
    public string note = "";
}

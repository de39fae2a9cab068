namespace Vorrel;

/// The outcome of one race as the --report option writes it.
public sealed class RaceReport
{
    /// "won", "failed" or "timeout".
    public string result = "timeout";

    /// Seconds from the start to the end of the race, game time.
    public float raceSeconds;

    /// Level currency collected.
    public int coins;

    /// Frames simulated.
    public int frames;

    /// Simulated seconds per wall-clock second.
    public float simulatedPerWallSecond;

    /// Classic levels done before the race, plus one: the level number the menu showed.
    public int level;

    /// Coins the end-of-race screens paid into the balance (the collect, threefold after a video).
    public ulong coinsPaid;

    /// The obstacle patterns of the course in order, with the seconds the car took over each (-1: not crossed).
    public List<PatternTime> obstacles = [];

    /// The coin balance once the player was back in the menu (or racing again).
    public ulong coinBalance;
}

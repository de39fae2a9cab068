using System.Globalization;

namespace Vorrel.Scene.MainScene.UI;

/// The tournament's arithmetic: draws of the opponent nation, the reward on offer, the cooldown and its label.
public static class TournamentRules
{
    /// A uniform nation index different from the current one (any nation when there is only one).
    public static int DrawNation(int count, int current)
    {
        if (count <= 1)
        {
            return 0;
        }
        int index;
        do
        {
            index = Random.Range(0, count);
        }
        while (index == current);
        return index;
    }

    /// The reroll's draw: every nation once and every undefeated nation a second time, drawn until it differs
    /// from the current one. The list is the caller's, refilled here, so a reroll allocates nothing.
    public static int Reroll(int count, IReadOnlyList<int> defeated, int current, List<int> draws)
    {
        draws.Clear();
        for (int i = 0; i < count; i++)
        {
            draws.Add(i);
        }
        for (int i = 0; i < count; i++)
        {
            if (!Contains(defeated, i))
            {
                draws.Add(i);
            }
        }
        if (count <= 1)
        {
            return 0;
        }
        int index;
        do
        {
            index = draws[Random.Range(0, draws.Count)];
        }
        while (index == current);
        return index;
    }

    /// The coins a race against the nation pays: the done reward for a nation beaten before, else the base
    /// reward raised for every nation already defeated.
    public static int RewardFor(int nation, IReadOnlyList<int> defeated, GameSettings game) =>
        Contains(defeated, nation) ? game.gemDoneTournamentReward : game.gemTournamentReward + defeated.Count * game.gemTournamentRewardIncrease;

    /// Seconds until the cooldown ends, read as a signed difference so a stamp in the past gives a negative count.
    public static int CooldownLeft(uint endStamp, uint now) => unchecked((int)(endStamp - now));

    /// "hh:mm:ss" with two digits each; the hours are the full count, so a wait past a day reads 26:00:00.
    public static string CooldownLabel(int seconds)
    {
        seconds = Math.Max(0, seconds);
        int hours = seconds / 3600, minutes = seconds / 60 % 60, rest = seconds % 60;
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{minutes:00}:{rest:00}");
    }

    private static bool Contains(IReadOnlyList<int> list, int value)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
            {
                return true;
            }
        }
        return false;
    }
}

/*
 * Checks the tournament's rules as plain functions, with no game booted: the nation draws, the
 * cooldown's arithmetic and label, and the reward on offer. The draw tests seed the shared random
 * generator first, so their samples are the same on each run.
 */
using Vorrel.Scene.MainScene.UI;

namespace Vorrel.Tests.Screens.Tournament;

public class TournamentRulesTests
{
    /// <summary>
    /// With 2 nations and 0 as the current one, 1 is the only legal result. A current index of -1
    /// matches no nation, so all 16 stay open.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(16, 7)]
    [InlineData(16, -1)]
    public void ADrawNeverReturnsTheCurrentNation(int count, int current)
    {
        Random.InitState(7);
        var draws = new List<int>();
        for (int i = 0; i < 400; i++)
        {
            int drawn = TournamentRules.DrawNation(count, current);
            Assert.InRange(drawn, 0, count - 1);
            Assert.NotEqual(current, drawn);
            int rerolled = TournamentRules.Reroll(count, [0], current, draws);
            Assert.InRange(rerolled, 0, count - 1);
            Assert.NotEqual(current, rerolled);
        }
    }

    [Fact]
    public void ARerollDrawsUndefeatedNationsTwiceAsOftenAsDefeatedOnes()
    {
        Random.InitState(12345);
        int[] defeated = [0, 1, 2, 3];
        var hits = new int[8];
        var draws = new List<int>();
        const int samples = 60000;
        for (int i = 0; i < samples; i++)
        {
            hits[TournamentRules.Reroll(8, defeated, 7, draws)]++;
        }
        // Entries: 0..7 once, 4..7 again; 7 is the current one and never drawn: weights 1,1,1,1,2,2,2 of 10.
        Assert.Equal(0, hits[7]);
        for (int n = 0; n < 7; n++)
        {
            // Of 60000 samples, nations 0 to 3 should get 6000 each and nations 4 to 6 should get
            // 12000 each. The 5% margin accepts 5700 to 6300 and 11400 to 12600.
            double expected = samples * (n < 4 ? 1.0 : 2.0) / 10.0;
            Assert.InRange(hits[n], expected * 0.95, expected * 1.05);
        }
    }

    /// <summary>
    /// Negative seconds are shown as zero, and hours do not wrap at 24.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:00")]
    [InlineData(59, "00:00:59")]
    [InlineData(28800, "08:00:00")]
    [InlineData(3 * 3600 + 25 * 60 + 7, "03:25:07")]
    [InlineData(26 * 3600 + 1, "26:00:01")]
    public void TheCooldownReadsHoursMinutesAndSecondsWithHoursPastADay(int seconds, string label) =>
        Assert.Equal(label, TournamentRules.CooldownLabel(seconds));

    [Fact]
    public void TheCooldownIsASignedDifferenceOfStamps()
    {
        Assert.Equal(10, TournamentRules.CooldownLeft(110, 100));
        // A stamp of 0 at time 100 must give -100. Unsigned subtraction would wrap to a huge
        // remaining time instead.
        Assert.Equal(-100, TournamentRules.CooldownLeft(0, 100));
    }

    [Fact]
    public void TheMapOffersTheRisingRewardForANewNationAndTheDoneRewardForABeatenOne()
    {
        var game = new GameSettings();
        // Three beaten nations add three increases to the base reward for nation 5. Nation 1 is in
        // the list, so it gets the flat done reward, and an empty list leaves the base alone.
        Assert.Equal(game.gemTournamentReward + 3 * game.gemTournamentRewardIncrease, TournamentRules.RewardFor(5, [0, 1, 2], game));
        Assert.Equal(game.gemDoneTournamentReward, TournamentRules.RewardFor(1, [0, 1, 2], game));
        Assert.Equal(game.gemTournamentReward, TournamentRules.RewardFor(0, [], game));
    }
}

using Vorrel.Scene.MainScene;
using Vorrel.Tests.Support;

namespace Vorrel.Tests.Race;

/// The shipped cohort values: which hand-made levels a player who wins every race meets, in which order and theme.
public class ShippedProgressionTests
{
    [Fact]
    public void A_new_player_races_the_whole_long_list_then_replays_the_levels_past_the_onboarding_in_their_own_themes()
    {
        (GameConfig config, GameAssets assets) = TestContent.Load();
        GameSettings game = config.game;
        string[] levels = assets.levels;
        Assert.Same(assets.LongLevels, levels);
        int skip = game.onBoardingLevelToSkipCount;
        Assert.InRange(skip, 1, levels.Length - 1);

        // Wins only, as the game books them: the newest level advances the progression, a replay does not.
        int progression = 0, total = 0;
        var raced = new List<int>();
        for (int race = 0; race < 3 * levels.Length; race++)
        {
            int asked = progression < levels.Length ? progression : total;
            (string name, int index) = GameManager.SelectLevel(asked, levels, assets.randomLevel, game);
            Assert.NotEqual(GameManager.GeneratedLevelIndex, index);
            Assert.Equal(levels[index], name);
            // The level is raced in the theme it is sketched for, on the first pass and on every replay.
            Assert.True(Level.ThemeFor(total) == Level.ThemeFor(index), $"race {race + 1}: {name} in {Level.ThemeFor(total)}");
            raced.Add(index);
            progression += index == progression ? 1 : 0;
            total++;
        }
        Assert.Equal(Enumerable.Range(0, levels.Length), raced.Take(levels.Length));
        Assert.Equal(Enumerable.Range(skip, levels.Length - skip), raced.Skip(levels.Length).Take(levels.Length - skip));
    }
}

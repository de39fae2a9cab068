namespace Vorrel.Bench.Race;

/// The player data under which every race the autoplay starts is a generated course: past the hand-made levels,
/// with the tournament on cooldown. Past the hand-made levels the menu unlocks the tournament and the autoplay races
/// an offered one first; a lost one stays on offer, so its nation's course was raced again and again.
public static class GeneratedRaces
{
    /// Long enough for any run, short of the wrap-around of the cooldown's comparison.
    const uint CooldownSeconds = 10u * 365 * 24 * 3600;

    public static void Apply(GameDatas datas, GameAssets assets)
    {
        datas.levelProgression = assets.levels.Length;
        datas.totalLevelDoneCount = assets.levels.Length;
        datas.tournamentCooldownRemainingTime = ApplicationManager.utcTime + CooldownSeconds;
    }
}

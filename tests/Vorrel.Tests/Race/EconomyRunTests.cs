using Vorrel.Tests.Screens.Flow;
using Vorrel.Types;

namespace Vorrel.Tests.Race;

/// The economy run on the shipped content: a new player's first races, the autoplay driving and answering,
/// the spending player watching the video on every third win and buying through the shop's and the garage's
/// own buttons on the real save. The shipped prices must put the first shop item after 2 or 3 races, the
/// garage and the tournament where the configuration opens them, and the first car around race 12 to 15.
public class EconomyRunTests
{
    private const int Races = 18;

    [Fact]
    public void A_new_player_reaches_the_first_shop_item_the_tournament_and_a_car_on_time()
    {
        using var flow = new FlowGame(_ =>
        {
            RaceOptions.economy = true;
            Engine.Random.InitState(22);
        }, autoplay: true);
        RaceDirector director = flow.director;
        for (int race = 1; race <= Races; race++)
        {
            flow.host.StepUntil(() => director.series.races.Count == race, RaceOptions.raceTimeout + 30f, $"the end of race {race}");
        }
        // Back in the menu after the last race, its purchases made: the autoplay starts the next race.
        flow.host.StepUntil(() => flow.manager.gameState == GameState.InGame, 120f, "the race after the last");

        MenuSession session = flow.session;
        EconomyLedger.Report report = session.EconomyReport()!;
        GameSettings game = ApplicationManager.config.game;
        GameDatas datas = flow.datas;
        // A miss shows the whole run: prices are in content/config.json and the cars' in content/catalogue.json;
        // `bash tools/economy/run.sh 60 OUT 1 2 3 4` measures other seeds and the full 60 races.
        string table = EconomyLedger.ToMarkdown(report);

        // Every purchase went through the screens: the coins it took are the price the screen asked.
        Assert.All(report.reached.Where(m => m.paid > 0), m => Assert.True(
            m.kind == "upgrade" ? game.upgradePricesArray.Contains((int)m.paid)
                : m.kind == "car" ? (int)m.paid == datas.GetUnlockableContent(UnlockableContentType.CAR, m.index).carPrice
                : m.paid == (ulong)game.firstBuyPrice || m.paid == (ulong)game.classicBuyPrice, table));
        // Every third win was collected through the video, and a classic race's video collect paid threefold.
        int wins = 0;
        foreach (EconomyRace row in report.raceRows)
        {
            wins += row.result == "won" ? 1 : 0;
            Assert.True(row.video == (row.result == "won" && wins % 3 == 0), $"race {row.race}\n{table}");
            Assert.True(row.tournament || row.result != "won" || row.paid == (ulong)((row.video ? 3 : 1) * row.takings), $"race {row.race}\n{table}");
        }

        Assert.True(report.milestones["firstShopItem"] is >= 2 and <= 3, "first shop item\n" + table);
        Assert.True(report.milestones["garage"] == game.rankToUnlockGarage - 1, "garage\n" + table);
        Assert.True(report.milestones["tournament"] == game.rankToUnlockTournament - 1, "tournament\n" + table);
        Assert.True(report.firstTournamentRace is >= 8 and <= 10, "first tournament race\n" + table);
        // The target is a first car after race 12 to 15 (the tool's runs over several seeds measure it); a single
        // run, whose pay moves with every lost race and every course, is held to a few races either side.
        Assert.True(report.milestones["firstCar"] is >= 10 and <= Races, "first car\n" + table);
        // Whatever is left for coins is bought by a player who keeps racing at this run's pay.
        Assert.True(report.racesToBuyEverything != null, table);
    }
}

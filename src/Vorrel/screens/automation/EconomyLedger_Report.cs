/*
 * Turns what the ledger booked during the economy run into a report and saves it as JSON and
 * Markdown. Build joins the session's races with the ledger's milestones, start balances and
 * tournament races, then has Remaining list and price what the save still lacks; the coins needed,
 * the races left and the "last" milestones are derived from those rows. ToJson and ToMarkdown only
 * read the finished report, and Write stores both texts. Build relies on Observe having followed
 * the same races, since the two are matched by race number from 1.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vorrel.Types;

namespace Vorrel;

#pragma warning disable IDE1006 // JSON member names

public sealed partial class EconomyLedger
{
    /// <summary>
    /// The report and its rows hold their data in public fields, which System.Text.Json skips
    /// unless IncludeFields is set. No naming policy is given, so renaming a field renames it in
    /// the JSON.
    /// </summary>
    private static readonly JsonSerializerOptions m_json = new() { IncludeFields = true, WriteIndented = true };

    /// The report of the run: the prices, every race, the milestones, the targets' figures and what remains.
    public sealed class Report
    {
        public int races;
        /// <summary>
        /// Values are plain numbers or arrays, hence object; Text turns them into Markdown.
        /// </summary>
        public Dictionary<string, object> prices = [];
        /// Races run when the first shop item was bought, the first car reached (bought or won) and bought, the
        /// garage and the tournament opened, and when the last shop item, car and upgrade were reached (null: not
        /// in this run).
        public Dictionary<string, int?> milestones = [];
        /// <summary>
        /// The first race actually run against a nation, or null when there was none; the
        /// "tournament" milestone instead tells when it opened.
        /// </summary>
        public int? firstTournamentRace;
        /// Coins the end screens paid per race on average.
        public double coinsPerRace;
        /// Coins the coin-bought things not yet reached still cost, and the races that takes at that rate.
        public ulong coinsStillNeeded;
        /// <summary>
        /// 0 when nothing sold for coins is left, null when something is left but the races paid
        /// nothing.
        /// </summary>
        public int? racesToBuyEverything;
        public List<EconomyRace> raceRows = [];
        /// <summary>
        /// Includes what was reached before the first race (race 0), which has no row in raceRows.
        /// </summary>
        public List<EconomyMilestone> reached = [];
        public List<EconomyRemaining> remaining = [];
    }

    /// The report over the races the session has run.
    public Report Build(IReadOnlyList<RaceReport> races, IReadOnlyList<int> videoRaces, GameDatas datas)
    {
        GameSettings game = ApplicationManager.config.game;
        // Here `milestones` is the ledger's own list, handed over without a copy: whatever Observe
        // books later also shows up in this report. `report.milestones`, filled below, is a
        // separate dictionary of race numbers.
        var report = new Report { races = races.Count, reached = milestones };
        report.prices["firstBuyPrice"] = game.firstBuyPrice;
        report.prices["classicBuyPrice"] = game.classicBuyPrice;
        report.prices["upgradePricesArray"] = game.upgradePricesArray;
        report.prices["carPrices"] = datas.GetUnlockableContentArray(UnlockableContentType.CAR).Select(c => c.carPrice).ToArray();
        report.prices["softGainByCollectible"] = game.softGainByCollectible;
        report.prices["gemTournamentReward"] = game.gemTournamentReward;
        report.prices["rankToUnlockGarage"] = game.rankToUnlockGarage;
        report.prices["rankToUnlockTournament"] = game.rankToUnlockTournament;
        ulong paidTotal = 0;
        for (int i = 0; i < races.Count; i++)
        {
            RaceReport r = races[i];
            int number = i + 1;
            // Spending is read from the gap between two races: if race 2 leaves 500 coins and race
            // 3 starts with 200, race 2 gets spent = 300. Without a recorded next start the
            // balance is compared with itself, giving 0. The check before the subtraction keeps
            // the unsigned result from wrapping when the balance grew in between.
            ulong next = startBalances.TryGetValue(number + 1, out ulong b) ? b : r.coinBalance;
            var row = new EconomyRace
            {
                race = number, level = r.level, result = r.result, tournament = tournamentRaces.Contains(number), takings = r.coins,
                paid = r.coinsPaid, video = videoRaces.Contains(number), balanceAfterRace = r.coinBalance,
                spent = r.coinBalance > next ? r.coinBalance - next : 0,
            };
            foreach (EconomyMilestone m in milestones)
            {
                // A milestone carries the number of races ended when it was booked, so it belongs
                // to the row of the race just before it.
                if (m.race == number)
                {
                    row.reached.Add(Describe(m));
                }
            }
            report.raceRows.Add(row);
            paidTotal += r.coinsPaid;
        }
        report.coinsPerRace = races.Count > 0 ? (double)paidTotal / races.Count : 0;
        // Only an entry with coins on it counts as bought; Observe books 0 when the balance did
        // not drop in the same look.
        report.milestones["firstShopItem"] = First(m => m.kind == "item" && m.paid > 0)?.race;
        // A car comes from the garage, or as a beaten nation's prize.
        report.milestones["firstCar"] = First(m => m.kind == "car")?.race;
        report.milestones["firstCarBought"] = First(m => m.kind == "car" && m.paid > 0)?.race;
        report.milestones["firstUpgrade"] = First(m => m.kind == "upgrade")?.race;
        // Start does not book a garage that is already open, so an open garage without a milestone
        // gives 0, and null means still locked. The tournament below works the same way.
        report.milestones["garage"] = First(m => m.kind == "garage")?.race ?? (datas.garageIsUnlocked ? 0 : null);
        report.milestones["tournament"] = First(m => m.kind == "tournament")?.race ?? (datas.tournamentIsUnlocked ? 0 : null);
        report.firstTournamentRace = tournamentRaces.Count > 0 ? tournamentRaces[0] : null;
        report.remaining = Remaining(datas);
        ulong needed = 0;
        foreach (EconomyRemaining left in report.remaining)
        {
            needed += left.way == "coins" ? left.coins : 0;
        }
        report.coinsStillNeeded = needed;
        // Rounded up to whole races: 1000 coins at 300 a race is 3.33, so 4. The rate is checked
        // first because dividing by 0 would give infinity, which has no meaningful int.
        report.racesToBuyEverything = needed == 0 ? 0 : report.coinsPerRace > 0 ? (int)Math.Ceiling(needed / report.coinsPerRace) : null;
        // Upgrade rows also have type CAR, so this test leaves out both cars and upgrades.
        bool shopDone = !report.remaining.Exists(r => r.way == "coins" && r.type != nameof(UnlockableContentType.CAR));
        // The empty note tells a car from an upgrade row, which always has one. A car that is also
        // a nation's prize has a note too and does not hold this back.
        bool carsDone = !report.remaining.Exists(r => r.way == "coins" && r.type == nameof(UnlockableContentType.CAR) && r.note == "");
        // Relies on the wording Remaining gives its notes: upgrade rows begin with "upgrade",
        // prize notes do not. Change both together.
        bool upgradesDone = !report.remaining.Exists(r => r.note.StartsWith("upgrade", StringComparison.Ordinal));
        // A "last" race is given only once nothing of its sort is left, as otherwise the latest
        // purchase would pass for the final one. It is still null when none was bought during the
        // run.
        report.milestones["lastShopItem"] = shopDone ? milestones.FindLast(m => m.kind == "item" && m.paid > 0)?.race : null;
        report.milestones["lastCar"] = carsDone ? milestones.FindLast(m => m.kind == "car" && m.paid > 0)?.race : null;
        report.milestones["lastUpgrade"] = upgradesDone ? milestones.FindLast(m => m.kind == "upgrade")?.race : null;
        return report;
    }

    /// <summary>
    /// Saved levels start at 0 but are shown from 1, so an upgrade to saved level 1 reads "Lvl 2".
    /// </summary>
    private static string Describe(EconomyMilestone m) => m.kind switch
    {
        "item" => $"{m.type} {m.name}" + (m.paid > 0 ? $" ({m.paid})" : $" ({m.claim})"),
        "car" => $"车 {m.name}" + (m.paid > 0 ? $" ({m.paid})" : $" ({m.claim})"),
        "upgrade" => $"升级 {m.name} Lvl {m.level + 1} ({m.paid})",
        "nation" => $"胜 {m.name}",
        _ => m.name + " 解锁",
    };

    /// Every item, car and upgrade not reached, with the way a player gets it and what it costs.
    private static List<EconomyRemaining> Remaining(GameDatas datas)
    {
        GameSettings game = ApplicationManager.config.game;
        var left = new List<EconomyRemaining>();
        List<NationInfo> nations = ApplicationManager.assets.listNationInfos;
        foreach (UnlockableContentType kind in m_kinds)
        {
            UnlockableContentScriptable[] items = datas.GetUnlockableContentArray(kind);
            // A running count: it starts at what the save holds and grows with each shop item
            // listed below, so that each is priced as if those before it had been bought.
            int owned = datas.GetUnlockableContentSaveArray(kind).Count;
            for (int i = 0; i < items.Length; i++)
            {
                UnlockableContentScriptable item = items[i];
                if (datas.GetUnlockableContentSaveArray(kind).Contains(i))
                {
                    continue;
                }
                // Names of the nations whose prize is this very catalogue object, compared by
                // reference; empty when no nation gives it.
                string prize = string.Join("、", nations.Where(n => ReferenceEquals(n.unlockableContent, item)).Select(n => n.name));
                var entry = new EconomyRemaining { type = kind.ToString(), index = i, name = item.name, claim = item.claimType.ToString() };
                if (kind == UnlockableContentType.CAR)
                {
                    // The garage sells every car for its price, whatever else may give it.
                    entry.way = "coins";
                    entry.coins = (ulong)item.carPrice;
                    entry.note = prize.Length > 0 ? "or the prize of " + prize : "";
                }
                else if (item.claimType == ClaimType.Shop)
                {
                    entry.way = "coins";
                    // With 1 owned and three shop items missing, the first costs firstBuyPrice and
                    // the other two classicBuyPrice.
                    entry.coins = (ulong)(owned <= 1 ? game.firstBuyPrice : game.classicBuyPrice);
                    owned++;
                }
                else
                {
                    // Shop items were handled above. Any other claim type counts as "tournament"
                    // only if a nation really gives the item, else "none"; coins stay out of these
                    // rows, so they add nothing to the sum needed.
                    entry.way = item.claimType switch
                    {
                        ClaimType.RV => "video",
                        ClaimType.VIP => "subscription",
                        _ => prize.Length > 0 ? "tournament" : "none",
                    };
                    entry.note = prize.Length > 0 ? "the prize of " + prize : "";
                }
                left.Add(entry);
            }
        }
        UnlockableContentScriptable[] cars = datas.GetUnlockableContentArray(UnlockableContentType.CAR);
        for (int c = 0; c < cars.Length; c++)
        {
            // A car beyond the end of the saved levels counts as level 0, as in EconomyChoice.
            int level = c < datas.carLevels.Count ? datas.carLevels[c] : 0;
            // Cars not owned are included, so the total covers upgrading them as well. Each step
            // needs both an allowed level and a price: at level 1 with carUpgradeCount 3 and four
            // prices, l runs over 1 and 2, noted as Lvl 3 and Lvl 4.
            for (int l = level; l < game.carUpgradeCount && l < game.upgradePricesArray.Length; l++)
            {
                left.Add(new EconomyRemaining
                {
                    type = nameof(UnlockableContentType.CAR), index = c, name = cars[c].name, claim = cars[c].claimType.ToString(),
                    way = "coins", coins = (ulong)game.upgradePricesArray[l], note = "upgrade to Lvl " + (l + 2).ToString(CultureInfo.InvariantCulture),
                });
            }
        }
        return left;
    }

    public static string ToJson(Report report) => JsonSerializer.Serialize(report, m_json);

    /// The report as Markdown: the targets' figures, a row per race, and what remains.
    public static string ToMarkdown(Report report)
    {
        var sb = new StringBuilder();
        CultureInfo inv = CultureInfo.InvariantCulture;
        sb.Append(inv, $"# Economy run: {report.races} races\n\n");
        sb.Append("Prices: ").Append(string.Join(", ", report.prices.Select(p => p.Key + " " + Text(p.Value)))).Append("\n\n");
        sb.Append("| milestone | after race |\n|---|---|\n");
        foreach ((string key, int? race) in report.milestones)
        {
            sb.Append(inv, $"| {key} | {(race is int r ? r.ToString(inv) : "-")} |\n");
        }
        sb.Append(inv, $"| first tournament raced | {(report.firstTournamentRace is int t ? t.ToString(inv) : "-")} |\n\n");
        sb.Append(inv, $"Coins paid per race: {report.coinsPerRace:F0}. ");
        // Tells apart nothing left, a finite estimate and no income. After 10 races with 4 more
        // needed it says "everything by race 14".
        sb.Append(report.coinsStillNeeded == 0 ? "Everything the shop and the garage sell for coins was reached.\n\n"
            : report.racesToBuyEverything is int more ? $"What they sell for coins and was not reached costs {report.coinsStillNeeded} coins: about {more} more races (everything by race {report.races + more}).\n\n"
            : $"What they sell for coins and was not reached costs {report.coinsStillNeeded} coins: never at this pay.\n\n");
        sb.Append("| reached | after race | coins paid |\n|---|---|---|\n");
        foreach (EconomyMilestone m in report.reached)
        {
            sb.Append(inv, $"| {Describe(m)} | {m.race} | {m.paid} |\n");
        }
        sb.Append('\n');
        sb.Append("| race | level | result | takings | paid | video | balance | spent | reached before the next race |\n|---|---|---|---|---|---|---|---|---|\n");
        foreach (EconomyRace r in report.raceRows)
        {
            // A tournament race shows T in place of its level, and 3x marks a collect made through
            // the video.
            sb.Append(inv, $"| {r.race} | {(r.tournament ? "T" : r.level.ToString(inv))} | {r.result} | {r.takings} | {r.paid} | {(r.video ? "3x" : "")} | {r.balanceAfterRace} | {r.spent} | {string.Join("; ", r.reached)} |\n");
        }
        sb.Append("\n| not reached | claim | way | coins | note |\n|---|---|---|---|---|\n");
        foreach (EconomyRemaining left in report.remaining)
        {
            sb.Append(inv, $"| {left.type} {left.index} {left.name} | {left.claim} | {left.way} | {left.coins} | {left.note} |\n");
        }
        return sb.ToString();
    }

    /// <summary>
    /// An array's own ToString gives only its type name, so its elements are joined, as in [100,
    /// 200].
    /// </summary>
    private static string Text(object value) => value is int[] array ? "[" + string.Join(", ", array) + "]" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// Writes the JSON to the path and the Markdown beside it (same name, .md), each through a temporary file.
    public static void Write(Report report, string path)
    {
        // Made absolute first so that a bare file name also yields a folder to create.
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }
        WriteFile(full, ToJson(report));
        string table = Path.ChangeExtension(full, ".md");
        // A path already ending in .md would make the table overwrite the JSON, so run.md gets its
        // table in run.md.md, while run.json gets run.md.
        WriteFile(table == full ? full + ".md" : table, ToMarkdown(report));
    }

    /// <summary>
    /// The temporary file sits beside the target and replaces it only once fully written, so a
    /// failed write leaves the earlier report in place.
    /// </summary>
    private static void WriteFile(string path, string text)
    {
        string temp = path + ".tmp";
        File.WriteAllText(temp, text);
        File.Move(temp, path, overwrite: true);
    }
}

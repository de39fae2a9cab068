using Vorrel.Types;

namespace Vorrel;

/// Watches the real save during the economy run and books what the player reached and when: every item and car
/// unlocked (with the coins it took), every car upgrade, the garage and tournament opening, every nation beaten.
/// Looked at every frame; the lists are compared only when a cheap count of the save has moved.
public sealed partial class EconomyLedger
{
    private static readonly UnlockableContentType[] m_kinds =
    [
        UnlockableContentType.BODY, UnlockableContentType.WHEEL, UnlockableContentType.FLAG, UnlockableContentType.FX,
        UnlockableContentType.CAR,
    ];

    private readonly List<int>[] m_owned = new List<int>[5];
    private readonly List<int> m_levels = [];
    private int m_signature = -1;
    private bool m_garage;
    private bool m_tournament;
    private int m_nations;
    private ulong m_balance;
    private bool m_racing;

    public List<EconomyMilestone> milestones { get; } = [];

    /// Race numbers (from 1) raced against a nation.
    public List<int> tournamentRaces { get; } = [];

    /// The balance when each race started, by race number (from 1).
    public Dictionary<int, ulong> startBalances { get; } = [];

    /// Takes the save as it is as the starting point: what the player owns already is not booked.
    public void Start(GameDatas datas)
    {
        for (int k = 0; k < m_kinds.Length; k++)
        {
            m_owned[k] = [.. datas.GetUnlockableContentSaveArray(m_kinds[k])];
        }
        m_levels.Clear();
        m_levels.AddRange(datas.carLevels);
        m_garage = datas.garageIsUnlocked;
        m_tournament = datas.tournamentIsUnlocked;
        m_nations = datas.nationsDefeated.Count;
        m_balance = datas.softCurrency;
        m_signature = Signature(datas);
    }

    /// Books what changed since the last look; `racesRun` is the number of races ended so far.
    public void Observe(GameDatas datas, int racesRun, bool racing, bool tournament)
    {
        if (racing && !m_racing)
        {
            startBalances[racesRun + 1] = datas.softCurrency;
            if (tournament)
            {
                tournamentRaces.Add(racesRun + 1);
            }
        }
        m_racing = racing;
        ulong balance = datas.softCurrency;
        int signature = Signature(datas);
        if (signature != m_signature)
        {
            m_signature = signature;
            // A purchase takes the coins and unlocks in the same frame: the drop is its price.
            ulong paid = balance < m_balance ? m_balance - balance : 0;
            Diff(datas, racesRun, paid, balance);
        }
        m_balance = balance;
    }

    private static int Signature(GameDatas datas)
    {
        int s = 0;
        foreach (UnlockableContentType kind in m_kinds)
        {
            s = s * 31 + datas.GetUnlockableContentSaveArray(kind).Count;
        }
        foreach (int level in datas.carLevels)
        {
            s = s * 31 + level;
        }
        return s * 31 * 31 + (datas.garageIsUnlocked ? 1 : 0) + (datas.tournamentIsUnlocked ? 2 : 0) + datas.nationsDefeated.Count * 4;
    }

    private void Diff(GameDatas datas, int race, ulong paid, ulong balance)
    {
        for (int k = 0; k < m_kinds.Length; k++)
        {
            UnlockableContentType kind = m_kinds[k];
            UnlockableContentScriptable[] items = datas.GetUnlockableContentArray(kind);
            foreach (int index in datas.GetUnlockableContentSaveArray(kind))
            {
                if (m_owned[k].Contains(index))
                {
                    continue;
                }
                m_owned[k].Add(index);
                UnlockableContentScriptable? item = index >= 0 && index < items.Length ? items[index] : null;
                Book(new EconomyMilestone
                {
                    race = race, kind = kind == UnlockableContentType.CAR ? "car" : "item", type = kind.ToString(), index = index,
                    name = item?.name ?? "", claim = item?.claimType.ToString() ?? "", paid = paid, balance = balance,
                });
                paid = 0;
            }
        }
        UnlockableContentScriptable[] cars = datas.GetUnlockableContentArray(UnlockableContentType.CAR);
        for (int i = 0; i < datas.carLevels.Count; i++)
        {
            int before = i < m_levels.Count ? m_levels[i] : 0;
            for (int level = before + 1; level <= datas.carLevels[i]; level++)
            {
                Book(new EconomyMilestone
                {
                    race = race, kind = "upgrade", type = nameof(UnlockableContentType.CAR), index = i,
                    name = i < cars.Length ? cars[i].name : "", level = level, paid = paid, balance = balance,
                });
                paid = 0;
            }
        }
        m_levels.Clear();
        m_levels.AddRange(datas.carLevels);
        if (datas.garageIsUnlocked && !m_garage)
        {
            Book(new EconomyMilestone { race = race, kind = "garage", name = "车库", balance = balance });
        }
        if (datas.tournamentIsUnlocked && !m_tournament)
        {
            Book(new EconomyMilestone { race = race, kind = "tournament", name = "锦标赛", balance = balance });
        }
        for (int n = m_nations; n < datas.nationsDefeated.Count; n++)
        {
            int nation = datas.nationsDefeated[n];
            List<NationInfo> nations = ApplicationManager.assets.listNationInfos;
            Book(new EconomyMilestone
            {
                race = race, kind = "nation", index = nation, name = nation >= 0 && nation < nations.Count ? nations[nation].name : "", balance = balance,
            });
        }
        m_garage = datas.garageIsUnlocked;
        m_tournament = datas.tournamentIsUnlocked;
        m_nations = datas.nationsDefeated.Count;
    }

    private void Book(EconomyMilestone milestone) => milestones.Add(milestone);

    /// The first milestone matching, or null.
    public EconomyMilestone? First(Predicate<EconomyMilestone> match) => milestones.Find(match);
}

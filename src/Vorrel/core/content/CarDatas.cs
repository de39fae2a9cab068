/*
 * Holds one car's physics values and works out its driving statistics for an upgrade level.
 * GetCarStat returns the try-car record while ApplicationManager.tryModel is on, a stored record
 * at either end level, and a new interpolated record in between. It needs two stored records,
 * which GameContent checks before calling the constructor.
 */
using Vorrel.Engine;

namespace Vorrel;

/// Physics and upgrade curve of one car.
public sealed class CarDatas
{
    private List<CarStats> m_listCarStats = [];
    private GameSettings? m_game;

    public float bounciness = 0.85f;
    public float wheelFrontMass = 15f;
    public float wheelBackMass = 15f;
    public float carMass = 35f;
    public float carTorque = -100f;
    public float maxSpeed = 4500f;
    public CarStats tryCarStas = new();

    public CarStats minCarStats => m_listCarStats[0];
    public CarStats maxCarStats => m_listCarStats[1];

    internal IReadOnlyList<CarStats> listCarStats => m_listCarStats;

    internal CarDatas(List<CarStats> listCarStats, GameSettings game)
    {
        m_listCarStats = listCarStats;
        m_game = game;
    }

    /// Statistics at an upgrade level; the two end levels return the stored records, which callers must not modify.
    public CarStats GetCarStat(int level)
    {
        if (ApplicationManager.tryModel)
        {
            Debug.LogError("获得关前道具属性");
            return tryCarStas;
        }

        int upgradeCount = m_game?.carUpgradeCount ?? 0;
        if (level == 0)
        {
            return minCarStats;
        }
        if (level == upgradeCount)
        {
            return maxCarStats;
        }

        CarStats min = minCarStats;
        CarStats max = maxCarStats;
        // The cast keeps the fraction: level 3 of 10 gives 0.3, so a wheelSpeed running from 100
        // to 200 becomes 130. Nothing clamps t, so level must lie between 0 and upgradeCount.
        float t = (float)level / upgradeCount;
        var stats = new CarStats
        {
            wheelSpeed = min.wheelSpeed + t * (max.wheelSpeed - min.wheelSpeed),
            acceleration = min.acceleration + t * (max.acceleration - min.acceleration),
            friction = min.friction + t * (max.friction - min.friction),
            listStats = new List<float>(min.listStats.Count),
        };
        // The level-0 list sets the length; the top list must be at least as long, and its extra
        // values are ignored.
        for (int i = 0; i < min.listStats.Count; i++)
        {
            stats.listStats.Add(min.listStats[i] + t * (max.listStats[i] - min.listStats[i]));
        }
        return stats;
    }
}

/*
 * Checks how CarDatas.GetCarStat answers for a level: the stored records at both ends, the mean in
 * between, and the try record for any of these levels while ApplicationManager.tryModel is set.
 * That flag is static, so Dispose resets the static state after each test.
 */
using Vorrel.Tests.Support;
using Vorrel.Types;

namespace Vorrel.Tests.Data;

public sealed class CarDatasTests : IDisposable
{
    public void Dispose() => ApplicationManager.ResetStaticState();

    [Fact]
    public void MiddleLevelIsHalfWayAndTheEndsAreTheStoredRecords()
    {
        GameDatas datas = TestContent.NewDatas();
        CarDatas car = datas.GetUnlockableContent(UnlockableContentType.CAR, 1).carDatas!;
        CarStats min = car.minCarStats, max = car.maxCarStats;

        // Two upgrades make levels 0, 1 and 2, so level 1 lies exactly half way. Another
        // carUpgradeCount in the content would move the middle and break the sums below.
        CarStats mid = car.GetCarStat(1);

        Assert.Equal((min.wheelSpeed + max.wheelSpeed) / 2, mid.wheelSpeed, 4);
        Assert.Equal((min.acceleration + max.acceleration) / 2, mid.acceleration, 4);
        Assert.Equal((min.friction + max.friction) / 2, mid.friction, 4);
        Assert.Equal(min.listStats.Zip(max.listStats, (a, b) => (a + b) / 2), mid.listStats, new ToleranceComparer(1e-5f));
        // The ends hand out the stored objects themselves, so changing a result there would change
        // the car. The middle record is built anew on each call.
        Assert.Same(min, car.GetCarStat(0));
        Assert.Same(max, car.GetCarStat(2));
        Assert.NotSame(mid, car.GetCarStat(1));
    }

    [Fact]
    public void TriedCarUsesTheTryStatisticsAndLogsEveryCall()
    {
        using var host = new HeadlessHost(new HostOptions { contentPath = TestContent.folder });
        host.Start();
        CarDatas car = TestContent.NewDatas().GetUnlockableContent(UnlockableContentType.CAR, 3).carDatas!;
        ApplicationManager.tryModel = true;
        foreach (int level in new[] { 0, 1, 2 })
        {
            Assert.Same(car.tryCarStas, car.GetCarStat(level));
        }
        // One error line for each of the three calls, matched on its whole text.
        Assert.Equal(3, host.log.lines.Count(e => e.level == LogLevel.Error && e.message == "获得关前道具属性"));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values that compare equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}

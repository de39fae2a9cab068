using Vorrel.Scene.MainScene;

namespace Vorrel.Tests.Race;

/// The loading screen builds the first level load's hierarchies once, asleep, and throws them away.
public class LoadWarmupTests
{
    [Fact]
    public void The_warm_up_leaves_nothing_behind_and_the_seeded_race_unchanged()
    {
        RaceTrace warmed = RaceTrace.Run("random", 3, animateUndrawn: false, afterSeeding: () =>
        {
            PastTheFirstRaces();
            LoadWarmup.Build();
            LoadWarmup.Build();
            Assert.Empty(EngineObject.FindObjectsOfType<Level>(includeInactive: true));
            Assert.Empty(EngineObject.FindObjectsOfType<CarController>(includeInactive: true));
            Assert.Empty(EngineObject.FindObjectsOfType<Rigidbody2D>(includeInactive: true));
        });
        RaceTrace plain = RaceTrace.Run("random", 3, animateUndrawn: false, afterSeeding: PastTheFirstRaces);

        Assert.Equal(plain.Summary(), warmed.Summary());
        Assert.Equal(plain.digests, warmed.digests);
    }

    /// A level that woke would draw its boost gem here (past the first two races): the race would differ.
    private static void PastTheFirstRaces() => ApplicationManager.datas.totalLevelDoneCount = 2;
}

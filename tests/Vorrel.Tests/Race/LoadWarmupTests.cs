using Vorrel.Scene.MainScene;

namespace Vorrel.Tests.Race;

/// The loading screen builds the first level load's hierarchies once, asleep, then loads the random level awake in
/// a physics world and random sequence of its own, and throws all of it away.
public class LoadWarmupTests
{
    [Fact]
    public void The_warm_up_leaves_nothing_behind_and_the_seeded_race_unchanged()
    {
        RaceTrace warmed = RaceTrace.Run("random", 3, animateUndrawn: false, afterSeeding: () =>
        {
            PastTheFirstRaces();
            // The templates' registration sets up the runtime's physics layers: its own lasting effect.
            RaceScene.RegisterTemplates();
            Dictionary<string, int> before = Held();
            LoadWarmup.Build();
            LoadWarmup.Build();
            // The awake load's objects, bodies, renderers, name tags, routines and tweens all went with it.
            Assert.Equal(before, Held());
            Assert.Empty(EngineObject.FindObjectsOfType<Level>(includeInactive: true));
            Assert.Empty(EngineObject.FindObjectsOfType<CarController>(includeInactive: true));
            Assert.Empty(EngineObject.FindObjectsOfType<Rigidbody2D>(includeInactive: true));
        });
        RaceTrace plain = RaceTrace.Run("random", 3, animateUndrawn: false, afterSeeding: PastTheFirstRaces);

        Assert.Equal(plain.Summary(), warmed.Summary());
        Assert.Equal(plain.digests, warmed.digests);
    }

    /// What the runtime holds, registries not made yet and empty ones alike left out.
    private static Dictionary<string, int> Held()
        => Runtime.current.Census().Where(static e => e.Value != 0).ToDictionary(static e => e.Key, static e => e.Value);

    /// A level that woke would draw its boost gem here (past the first two races): the race would differ.
    private static void PastTheFirstRaces() => ApplicationManager.datas.totalLevelDoneCount = 2;
}

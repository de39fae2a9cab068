/*
 * Checks that engine time stays accurate after a very long run. The test steps a headless host
 * through twenty hours of frames and compares the clocks with the exact figure. It then runs a
 * coroutine race on the same aged clock, so lost precision would show in the short measurement
 * too.
 */
using System.Collections;

namespace Vorrel.Engine.Tests.Timing;

public class ClockTests
{
    /// Measures a race the way the game's race director does: game time at its start and at its end.
    sealed class Race : Component
    {
        /// <summary>
        /// The -1 stays if the coroutine never resumes, which fails the range checks below.
        /// </summary>
        public double measured = -1;
        public double fixedMeasured = -1;
        public int fixedSteps;
        bool m_running;

        public IEnumerator Run(float seconds)
        {
            double start = Time.timeAsDouble;
            double fixedStart = Time.fixedTimeAsDouble;
            m_running = true;
            yield return new WaitForSeconds(seconds);
            m_running = false;
            measured = Time.timeAsDouble - start;
            fixedMeasured = Time.fixedTimeAsDouble - fixedStart;
        }

        protected override void FixedUpdate()
        {
            if (m_running)
            {
                fixedSteps++;
            }
        }
    }

    [Fact]
    public void After_twenty_hours_of_frames_the_clock_has_not_drifted_and_a_ten_second_race_measures_ten_seconds()
    {
        using var host = new HeadlessHost();
        const double hours20 = 20 * 3600;
        // 72,000 s at 60 frames per second is 4,320,000 steps.
        host.Step((int)(hours20 * 60));

        // 1/60 s frames as a float are a little long: 4.3 million of them add 4 ms.
        Assert.Equal(hours20, Time.timeAsDouble, 0.01);
        Assert.Equal(hours20, Time.unscaledTimeAsDouble, 0.01);
        Assert.Equal(hours20, Time.fixedTimeAsDouble, 0.03);
        Assert.Equal((float)hours20, Time.time, 0.02f);
        Assert.Equal((float)hours20, Time.realtimeSinceStartup, 0.02f);

        var race = new GameObject("race").AddComponent<Race>();
        race.StartCoroutine(race.Run(10f));
        // The extra half second lets the 10 s wait end before the results are read.
        host.StepSeconds(10.5f);
        Assert.InRange(race.measured, 10.0, 10.0 + host.frameDelta + 1e-6);
        Assert.InRange(race.fixedMeasured, 10.0 - 0.021, 10.0 + 0.021 + host.frameDelta);
        // Ten seconds at 0.02 s per fixed step is 500, give or take the steps at either edge.
        Assert.InRange(race.fixedSteps, 499, 502);
    }
}

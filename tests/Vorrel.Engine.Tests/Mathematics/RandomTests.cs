/*
 * Checks the random generator in two ways, by counting which values a seeded stream produces and
 * by replaying a seed. Both tests reseed through InitState first, so their draws repeat from run
 * to run.
 */
namespace Vorrel.Engine.Tests.Mathematics;

public class RandomTests
{
    [Fact]
    public void Float_draws_reach_both_ends_and_integer_draws_never_the_upper_one()
    {
        Random.InitState(7);
        bool sawLow = false, sawHigh = false;
        for (int i = 0; i < 200_000; i++)
        {
            int n = Random.Range(0, 3);
            Assert.InRange(n, 0, 2);
            float f = Random.Range(0f, 1f);
            Assert.InRange(f, 0f, 1f);
        }
        // Both ends of a float range are drawable: the generator maps 2^24 + 1 steps onto [min, max].
        for (int i = 0; i < 60_000_000 && !(sawLow && sawHigh); i++)
        {
            // About 16.8 million equally likely steps put each end near 3.6 expected hits in 60
            // million draws; the loop stops once both were seen.
            float f = Random.Range(2f, 4f);
            sawLow |= f == 2f;
            sawHigh |= f == 4f;
        }
        Assert.True(sawLow && sawHigh);
        // An empty integer range, where no value lies below the upper bound, yields its lower
        // bound.
        Assert.Equal(5, Random.Range(5, 5));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        Random.InitState(42);
        float[] first = [Random.value, Random.Range(-1f, 1f), Random.Range(0, 100)];
        Random.InitState(42);
        float[] second = [Random.value, Random.Range(-1f, 1f), Random.Range(0, 100)];
        Assert.Equal(first, second);
    }
}

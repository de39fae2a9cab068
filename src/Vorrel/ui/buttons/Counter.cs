namespace Vorrel.UI;

/// A countdown value: ticks take from `rest`; reaching zero marks the end and refills to the threshold.
public sealed class Counter
{
    public float threshold;

    public Counter(float threshold)
    {
        this.threshold = threshold;
        rest = threshold;
    }

    public float rest { get; private set; }
    public bool isStarted { get; private set; }
    public bool isEnd { get; private set; }

    /// 0 when full, growing to 1 at the end.
    public float completion => isEnd ? 1f : 1f - rest / threshold;

    public float Tick(float amount)
    {
        isEnd = false;
        isStarted = true;
        rest -= amount;
        if (rest <= 0f)
        {
            rest = threshold;
            isEnd = true;
        }
        return rest;
    }

    public void Stop()
    {
        isEnd = true;
        rest = threshold;
    }

    public void Reset()
    {
        isStarted = false;
        isEnd = false;
        rest = threshold;
    }

    public static implicit operator Counter(float threshold) => new(threshold);

    public static implicit operator float(Counter counter) => counter.threshold;

    /// Both operators tick: a countdown only counts down.
    public static Counter operator +(Counter counter, float amount)
    {
        counter.Tick(amount);
        return counter;
    }

    public static Counter operator -(Counter counter, float amount)
    {
        counter.Tick(amount);
        return counter;
    }
}

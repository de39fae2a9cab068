/*
 * Checks `AnimationCurve` against values worked out by hand: evaluation between and outside keys,
 * editing of the key list, the ready-made shapes, and allocation. The rules it holds the curve to
 * are cubic Hermite segments between neighbouring keys, end values held beyond them, and keys
 * sorted by time with no time used twice. A `Keyframe` takes time, value, in tangent and out
 * tangent; with only the first two, the tangents are expected to be flat. Each test builds its own
 * curves, so they can run in any order.
 */
namespace Vorrel.Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    [InlineData(0.1f)]
    public void Flat_keys_ease_between_values_as_smoothstep(float s)
    {
        // Keys (2, 1) and (6, 5): t = 2 + 4s.
        var curve = new AnimationCurve(new Keyframe(2f, 1f), new Keyframe(6f, 5f));
        // With both tangents zero the Hermite formula reduces to this. For s = 0.25 the weight is
        // 0.1875 - 0.03125 = 0.15625, so the value at t = 3 is 1.625.
        float expected = 1f + (5f - 1f) * (3f * s * s - 2f * s * s * s);
        Assert.Equal(expected, curve.Evaluate(2f + 4f * s), 5);
    }

    [Theory]
    // Keys (1, 0, out 2) and (3, 1, in -1): d = 2, so the tangents count twice.
    [InlineData(1.5f, 0.8125f)]
    [InlineData(2f, 1.25f)]
    [InlineData(1f, 0f)]
    [InlineData(3f, 1f)]
    public void Tangents_shape_the_segment_by_the_Hermite_formula(float t, float expected)
    {
        // At t = 1.5, s = 0.25: the out tangent adds 0.140625 * 2 * 2 = 0.5625, the end value
        // 0.15625, and the in tangent -0.046875 * 2 * -1 = 0.09375, together 0.8125.
        var curve = new AnimationCurve(new Keyframe(1f, 0f, 0f, 2f), new Keyframe(3f, 1f, -1f, 0f));
        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Theory]
    [InlineData(-100f, 4f)]
    [InlineData(0.999f, 4f)]
    [InlineData(1f, 4f)]
    [InlineData(5f, -2f)]
    [InlineData(1e6f, -2f)]
    public void Outside_the_keys_the_end_values_hold(float t, float expected)
    {
        // The outer tangents are deliberately not zero: a curve that extrapolated along slope 3
        // would give -299 at t = -100 instead of 4. The comparison is exact because no
        // interpolation should take place.
        var curve = new AnimationCurve(new Keyframe(1f, 4f, 3f, 3f), new Keyframe(3f, 0f), new Keyframe(5f, -2f, 7f, 7f));
        Assert.Equal(expected, curve.Evaluate(t));
    }

    [Fact]
    public void An_empty_curve_is_zero_and_a_single_key_is_its_value()
    {
        var curve = new AnimationCurve();
        Assert.Equal(0f, curve.Evaluate(0.5f));
        curve.AddKey(3f, 7f);
        Assert.Equal(7f, curve.Evaluate(-1f));
        Assert.Equal(7f, curve.Evaluate(10f));
    }

    [Fact]
    public void Adding_at_a_time_already_keyed_changes_nothing()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(1f, 2f));
        // -1 reports a refused add. The existing key keeps its value, whichever overload is used
        // and whatever tangents the new key brings.
        Assert.Equal(-1, curve.AddKey(1f, 9f));
        Assert.Equal(-1, curve.AddKey(new Keyframe(0f, 5f, 1f, 1f)));
        Assert.Equal(2, curve.length);
        Assert.Equal(1f, curve[0].value);
        Assert.Equal(2f, curve.Evaluate(1f));
    }

    [Fact]
    public void Keys_added_out_of_order_are_kept_sorted_and_each_add_returns_its_index()
    {
        // The returned index holds only until the next insert before it: the key at time 3 goes in
        // at 0 and ends up at 3.
        var curve = new AnimationCurve();
        Assert.Equal(0, curve.AddKey(3f, 30f));
        Assert.Equal(0, curve.AddKey(1f, 10f));
        Assert.Equal(1, curve.AddKey(2f, 20f));
        Assert.Equal(0, curve.AddKey(0f, 0f));
        Assert.Equal(4, curve.AddKey(4f, 40f));
        Assert.Equal(new[] { 0f, 1f, 2f, 3f, 4f }, curve.keys.Select(k => k.time));
        for (int i = 0; i < curve.length; i++)
        {
            Assert.Equal(curve[i].time * 10f, curve.Evaluate(curve[i].time));
        }
        // Between keys 1 and 2 at s = 0.5: the midpoint of flat keys.
        Assert.Equal(15f, curve.Evaluate(1.5f), 5);
    }

    [Fact]
    public void Keys_is_a_copy_and_move_and_remove_keep_the_order()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 1f), new Keyframe(2f, 2f));
        Keyframe[] copy = curve.keys;
        copy[0].value = 99f;
        Assert.Equal(0f, curve[0].value);

        // The moved key is sorted in again, so the result is its new index: time 0 becomes 5 and
        // passes the other two.
        Assert.Equal(2, curve.MoveKey(0, new Keyframe(5f, 3f)));
        Assert.Equal(new[] { 1f, 2f, 5f }, curve.keys.Select(k => k.time));
        // Moving onto a keyed time keeps the old time.
        Assert.Equal(0, curve.MoveKey(0, new Keyframe(2f, 8f)));
        Assert.Equal(new[] { 1f, 2f, 5f }, curve.keys.Select(k => k.time));
        // Only the time is refused; the new value is still taken.
        Assert.Equal(8f, curve[0].value);

        curve.RemoveKey(1);
        Assert.Equal(new[] { 1f, 5f }, curve.keys.Select(k => k.time));
    }

    [Fact]
    public void The_helpers_build_the_usual_shapes()
    {
        // The slope is (5 - 1) / (2 - 0) = 2, so 0.5 gives 2 and 1 gives 3. Flat tangents would
        // miss the first of these.
        AnimationCurve line = AnimationCurve.Linear(0f, 1f, 2f, 5f);
        Assert.Equal(2f, line.Evaluate(0.5f), 5);
        Assert.Equal(3f, line.Evaluate(1f), 5);
        AnimationCurve ease = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        // The smoothstep weight at a quarter of the way, 3/16 - 1/32.
        Assert.Equal(0.15625f, ease.Evaluate(0.25f), 5);
        AnimationCurve flat = AnimationCurve.Constant(0f, 1f, 4f);
        Assert.Equal(4f, flat.Evaluate(0.3f), 5);
    }

    [Fact]
    public void Evaluating_allocates_nothing()
    {
        var curve = new AnimationCurve();
        for (int i = 0; i < 64; i++)
        {
            curve.AddKey(i, i % 3);
        }
        // A first call before measuring, so that one-time start-up work is not counted.
        float sum = curve.Evaluate(0.5f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++)
        {
            // The times climb to about 62.99, so every segment between the keys at 0 and 63 is
            // visited, not just one.
            sum += curve.Evaluate(i * 0.0063f);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        // Uses the sum, so the calls in the loop cannot be dropped as having no effect.
        Assert.True(sum > 0f);
    }
}

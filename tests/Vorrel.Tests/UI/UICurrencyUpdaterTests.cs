/*
 * Drives a currency label through its count and checks the number and text it shows. Make builds a
 * bare canvas with one label, and each test then gives a target with UpdateValue. An animated
 * change starts with TriggerUpdate and its duration, and advances as the host steps frames. A
 * change without animation shows when the object is activated.
 */
using System.Numerics;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Tests.UI;

public class UICurrencyUpdaterTests
{
    private static UICurrencyUpdater Make(UIFixture ui)
    {
        Canvas canvas = UIKit.CreateCanvas("Canvas", 0);
        RectTransform rt = UIKit.Rect("Amount", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(400f, 100f), Vector2.Zero);
        // The label is added before the updater, and one frame is stepped before the updater is
        // handed out.
        UIKit.Label(rt, "", 50, Color.white);
        UICurrencyUpdater updater = rt.gameObject.AddComponent<UICurrencyUpdater>();
        ui.host.Step();
        return updater;
    }

    [Fact]
    public void Counting_up_over_a_second_ends_on_the_grouped_target_and_raises_the_end_once()
    {
        using var ui = new UIFixture();
        UICurrencyUpdater updater = Make(ui);
        int ends = 0;
        updater.onAnimationEndEvent += () => ends++;
        var seen = new List<int>();

        updater.UpdateValue(0, 1000, animate: true);
        updater.TriggerUpdate(1f);
        for (int i = 0; i < 30; i++)
        {
            ui.host.Step();
            seen.Add(updater.currentDisplayed);
        }
        // The eleventh frame must lie strictly between the ends, which rules out a jump straight
        // to 1000.
        Assert.True(seen[10] > 0 && seen[10] < 1000, "the number counts through the middle");
        // Equal to its own sorted copy means the sequence never goes down; repeated values are
        // allowed.
        Assert.Equal(seen.OrderBy(v => v), seen);
        ui.host.StepSeconds(1f);

        // The separator comes from the game's culture, so the expected text does not depend on one
        // language.
        string separator = ApplicationManager.currentCulture.NumberFormat.NumberGroupSeparator;
        Assert.Equal("1" + separator + "000", updater.field!.text);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_new_target_during_a_count_continues_from_the_number_shown()
    {
        using var ui = new UIFixture();
        UICurrencyUpdater updater = Make(ui);
        updater.UpdateValue(0, 1000, animate: true);
        updater.TriggerUpdate(1f);
        ui.host.StepSeconds(0.5f);
        int shown = updater.currentDisplayed;
        // The middle is 500; the wide range leaves room for easing, and its floor of 300 keeps the
        // shown number above the next target of 200.
        Assert.InRange(shown, 300, 700);

        updater.UpdateValue(0, 200, animate: true);
        updater.TriggerUpdate(1f);
        ui.host.Step();
        // The start value of 0 passed above is not used: a count restarted from 0 would be below
        // 200 after one frame.
        Assert.InRange(updater.currentDisplayed, 200, shown);
        ui.host.StepSeconds(1.2f);
        Assert.Equal(200, updater.currentDisplayed);
        Assert.Equal("200", updater.field!.text);
    }

    [Fact]
    public void Without_animation_the_target_shows_at_the_next_activation()
    {
        using var ui = new UIFixture();
        UICurrencyUpdater updater = Make(ui);
        updater.gameObject.SetActive(false);
        updater.UpdateValue(5, 42, animate: false);
        updater.gameObject.SetActive(true);
        Assert.Equal("42", updater.field!.text);
    }
}

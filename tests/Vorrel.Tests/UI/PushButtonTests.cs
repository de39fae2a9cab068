/*
 * Tests the push button on a headless host by pressing, holding and releasing at its centre and
 * stepping time between. Most of the rules meet in isInteractable: clicks, hold repeats, the veil,
 * shine and bounce all depend on it, and ad availability and Hide can turn it off. Only the ad
 * test boots the game, as the others need no more than a canvas and a button.
 */
using System.Numerics;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Tests.UI;

public class PushButtonTests
{
    /// <summary>
    /// The button sits in the middle of its own canvas and has been through one frame before a test
    /// touches it.
    /// </summary>
    private static PushButton MakeButton(UIFixture ui, out Canvas canvas)
    {
        canvas = UIKit.CreateCanvas("Canvas", 0);
        PushButton button = UIKit.Button("Button", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(400f, 140f), Vector2.Zero, "go");
        ui.host.Step();
        return button;
    }

    [Fact]
    public void A_tap_clicks_once_with_sound_and_haptic_and_the_press_animation_settles_back()
    {
        using var ui = new UIFixture();
        PushButton button = MakeButton(ui, out _);
        int clicks = 0, sounds = 0;
        button.onClick += () => clicks++;
        // The sound player is a static hook, so replacing it lets the test count sounds without
        // playing any.
        PushButton.clickSoundPlayer = () => sounds++;
        // The pulse count is a running total, so it is compared with its value before the tap.
        int pulses = Engine.Haptics.pulseCount;

        ui.host.Press(UIFixture.Centre(button));
        ui.host.StepSeconds(0.15f);
        // The scale is read while the finger is still down; after the release it must come back to
        // 1 within three decimals.
        Assert.True(button.transform.localScale.X < 0.9f, "pressed buttons shrink");
        ui.host.Release();
        ui.host.StepSeconds(0.5f);

        Assert.Equal(1, clicks);
        Assert.Equal(1, sounds);
        Assert.Equal(pulses + 1, Engine.Haptics.pulseCount);
        Assert.Equal(1f, button.transform.localScale.X, 3);

        button.playSoundOnClick = false;
        button.InvokeOnClick();
        ui.Tap(button);
        // The first tap, the direct InvokeOnClick and the second tap make three clicks, while the
        // sound count stays at 1 because sound was switched off after the first.
        Assert.Equal(3, clicks);
        Assert.Equal(1, sounds);
    }

    [Fact]
    public void Holding_repeats_after_the_delay_until_the_button_stops_being_pressable()
    {
        using var ui = new UIFixture();
        PushButton button = MakeButton(ui, out _);
        button.repeatOnHold = true;
        button.holdDelay = 0.5f;
        button.holdFrequency = 0.1f;
        int clicks = 0;
        button.onClick += () => clicks++;

        ui.host.Press(UIFixture.Centre(button));
        // 0.45 s is still inside the 0.5 s delay, so no click may have come yet.
        ui.host.StepSeconds(0.45f);
        Assert.Equal(0, clicks);
        ui.host.StepSeconds(0.5f);
        // By 0.95 s the repeats fall near 0.5, 0.6, 0.7, 0.8 and 0.9 s, which makes five. The
        // range allows one either way for frame rounding.
        Assert.InRange(clicks, 4, 6);

        // Disabling the button in mid-hold must end the hold at once, and neither the remaining
        // press nor the release may add a click.
        button.isInteractable = false;
        int atStop = clicks;
        Assert.False(button.isHolding);
        Assert.True(button.blackVeil!.activeSelf);
        ui.host.StepSeconds(0.5f);
        ui.host.Release();
        ui.host.Step(2);
        Assert.Equal(atStop, clicks);
    }

    [Fact]
    public void A_button_that_cannot_be_pressed_shows_its_veil_and_ignores_taps()
    {
        using var ui = new UIFixture();
        PushButton button = MakeButton(ui, out _);
        int clicks = 0;
        button.onClick += () => clicks++;
        button.isInteractable = false;
        // The tap lands on the button but must not click, and it must not be replayed once the
        // button is enabled again.
        ui.Tap(button);
        Assert.Equal(0, clicks);
        Assert.True(button.blackVeil!.activeSelf);
        button.isInteractable = true;
        Assert.False(button.blackVeil.activeSelf);
        ui.Tap(button);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void An_ad_button_follows_rewarded_video_availability()
    {
        using var ui = new UIFixture(boot: true);
        PushButton button = MakeButton(ui, out _);
        button.AdButton = true;
        Assert.True(button.isInteractable);

        Application.reachabilityOverride = NetworkReachability.NotReachable;
        // The button notices a change in availability by itself, and the test gives it just over a
        // second to do so.
        ui.host.StepSeconds(1.05f);
        Assert.False(button.isInteractable);
        Assert.True(button.blackVeil!.activeSelf);

        // The caller's wish does not overrule the missing video.
        button.isInteractable = true;
        Assert.False(button.isInteractable);

        Application.reachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        ui.host.StepSeconds(1.05f);
        // No caller sets the flag after the network returns; the button becomes pressable again on
        // its own.
        Assert.True(button.isInteractable);
        Assert.False(button.blackVeil.activeSelf);
    }

    [Fact]
    public void Shine_and_bounce_start_after_their_delay_while_pressable_and_stop_when_not()
    {
        using var ui = new UIFixture();
        PushButton button = MakeButton(ui, out _);
        button.isShining = true;
        button.isBouncing = true;
        button.isInteractable = true;
        // Both effects wait for a delay: the shine is not running right after it is enabled, and
        // both run by 0.6 s.
        Assert.False(button.isShineRunning);
        ui.host.StepSeconds(0.6f);
        Assert.True(button.isShineRunning);
        Assert.True(button.isBounceRunning);

        button.isInteractable = false;
        Assert.False(button.isShineRunning);
        Assert.False(button.isBounceRunning);
        // Stopping also resets what the effects changed, with no frame in between: the scale is
        // exactly one and the shine fully transparent. Otherwise the button could freeze in
        // mid-bounce.
        Assert.Equal(Vector3.One, button.transform.localScale);
        Assert.Equal(0f, button.shineImage!.color.a);
    }

    [Fact]
    public void The_shine_sweeps_across_the_face_and_never_draws_past_it()
    {
        using var ui = new UIFixture();
        PushButton button = MakeButton(ui, out _);
        button.isShining = true;
        button.isInteractable = true;
        // The face is measured once, which works because bouncing is not switched on here and the
        // button keeps its size.
        Rect face = WorldRect((RectTransform)button.transform);
        var centres = new List<float>();
        for (int i = 0; i < 240; i++)
        {
            ui.host.Step();
            RawImage shine = button.shineImage!;
            // Frames in which the shine is invisible say nothing about its path and are skipped.
            if (shine.color.a <= 0f)
            {
                continue;
            }
            Rect drawn = WorldRect(shine.rectTransform);
            Assert.True(drawn.xMin >= face.xMin && drawn.xMax <= face.xMax && drawn.yMin >= face.yMin && drawn.yMax <= face.yMax,
                $"the shine {drawn} reaches past the button {face}");
            // Where the band's middle (the texture's centre) lies across the face: 0 at its left edge, 1 at its right.
            centres.Add((0.5f - shine.uvRect.x) / shine.uvRect.width);
        }
        // The band moves by shifting the texture window, not the drawn rectangle. A uvRect.x of
        // 0.5 puts its middle at the left edge (0), and 0.5 minus the width puts it at the right
        // edge (1). The sweep must come within a tenth of both.
        Assert.True(centres.Min() < 0.1f && centres.Max() > 0.9f, $"the band swept from {centres.Min()} to {centres.Max()}");
    }

    private static Rect WorldRect(RectTransform rt)
    {
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, used as minimum and maximum, which holds as long
        // as the rectangle is not rotated.
        return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    [Fact]
    public void Hide_fades_the_button_out_and_makes_it_unpressable()
    {
        using var ui = new UIFixture();
        PushButton button = MakeButton(ui, out _);
        button.Hide(0.2f);
        ui.host.StepSeconds(0.3f);
        // The wait exceeds the 0.2 s fade, so alpha must be exactly 0. Show then restores both
        // alpha and isInteractable without the caller setting the flag.
        Assert.Equal(0f, button.fadeGroup!.alpha);
        Assert.False(button.isInteractable);
        button.Show(0.2f);
        ui.host.StepSeconds(0.3f);
        Assert.Equal(1f, button.fadeGroup.alpha);
        Assert.True(button.isInteractable);
    }
}

using System.Numerics;
using Vorrel.Engine.EventSystems;
using Vorrel.Engine.UI;
using Vorrel.InputControllers;
using Vorrel.Tests.Screens.Flow;

namespace Vorrel.Tests.Vehicles;

/// The slide surface behind the main menu's buttons: drags in world units, a light tick on each press and release.
public class SlideAreaTests
{
    [Fact]
    public void AFingerOnTheMenuTicksAndAVerticalDragIsNoMovement()
    {
        using var flow = new FlowGame();
        flow.WaitForMenu();
        SlideArea area = InputManager.singleton!.m_slideArea!;
        // An empty spot of the menu, left of the car: the surface is what a press there reaches.
        var spot = new Vector2(flow.host.runtime.screenWidth * 0.2f, flow.host.runtime.screenHeight * 0.5f);
        Assert.Same(area.gameObject, UISystem.current.Raycast(spot)!.gameObject);

        int pulses = Engine.Haptics.pulseCount;
        flow.host.input.Press(spot);
        flow.host.Step();
        Assert.True(InputManager.isMoving);
        Assert.Equal(pulses + 1, Engine.Haptics.pulseCount);

        flow.host.input.MoveTo(spot + new Vector2(0f, 120f));
        flow.host.Step(2);
        Assert.Equal(Vector2.Zero, area.delta);
        Assert.False(area.moved);

        flow.host.input.MoveTo(spot + new Vector2(96f, 120f));
        // The drag lands in this frame's events; the surface reads it on its next update.
        flow.host.StepUntil(() => area.moved, 0.2f, "the horizontal drag");
        // Pixels over the screen's height, times twice the camera's orthographic size.
        float expected = 96f / flow.host.runtime.screenHeight * 2f * Camera.main!.orthographicSize;
        Assert.Equal(expected, InputManager.moveDelta.X, 3);
        Assert.Equal(0f, InputManager.moveDelta.Y);
        flow.host.Step();
        Assert.Equal(Vector2.Zero, area.delta);

        flow.host.input.Release();
        flow.host.Step();
        Assert.False(InputManager.isMoving);
        Assert.Equal(pulses + 2, Engine.Haptics.pulseCount);
    }

    [Fact]
    public void FingersAreCountedAndAPauseForgetsThem()
    {
        using var flow = new FlowGame();
        flow.WaitForMenu();
        SlideArea area = InputManager.singleton!.m_slideArea!;
        var pointer = new PointerEventData();
        area.OnPointerUp(pointer);
        Assert.Equal(0, area.m_touchCount);
        area.OnPointerDown(pointer);
        area.OnPointerDown(pointer);
        area.OnPointerUp(pointer);
        Assert.True(area.isMoving);
        flow.host.runtime.SetPaused(true);
        Assert.False(area.isMoving);
        Assert.Equal(Vector2.Zero, area.pointerDelta);
        flow.host.runtime.SetPaused(false);
    }
}

/*
 * Sends simulated pointer and keyboard input through a headless host and checks which widgets
 * respond. Input is queued on `host.input` and takes effect when `host.Step()` runs a frame, so a
 * press, a move and a release are each followed by a step, unless the test is about events that
 * share a frame. Buttons built by the fixture append their name to a shared `clicks` list, so that
 * list shows both who was clicked and in what order. Widgets need one step after being built
 * before they are tapped.
 */
using Vorrel.Engine.EventSystems;
using Vorrel.Engine.UI;

namespace Vorrel.Engine.Tests.UI;

public class EventSystemTests
{
    // The canvas is 1080 × 1920 pixels at scale 1, so canvas (0, 0) is screen (540, 960).
    static readonly Vector2 m_centre = new(540f, 960f);

    [Fact]
    public void A_tap_clicks_the_topmost_button_only()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        // `under` reaches 200 units each way from the centre, while `over` covers x from 0 to 200.
        // The tap at +150 lies on both and goes to the later sibling, the one at -150 lies on
        // `under` alone, and the one 600 up hits neither.
        ui.AddButton("under", Vector2.Zero, new Vector2(400f, 400f), clicks);
        ui.AddButton("over", new Vector2(100f, 0f), new Vector2(200f, 200f), clicks);
        ui.host.Step();
        ui.Tap(m_centre + new Vector2(150f, 0f));
        ui.Tap(m_centre + new Vector2(-150f, 0f));
        ui.Tap(m_centre + new Vector2(0f, 600f));
        Assert.Equal(["over", "under"], clicks);
    }

    [Fact]
    public void A_click_pressed_and_released_between_two_frames_clicks_once()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        ui.AddButton("b", Vector2.Zero, new Vector2(300f, 300f), clicks);
        ui.host.Step();
        // Press and release both arrive before the next step, so the button is never seen held
        // down at a frame boundary. The extra steps afterwards would expose a click that was
        // reported twice.
        ui.host.input.TapBetweenFrames(m_centre);
        ui.host.Step(3);
        Assert.Equal(["b"], clicks);
    }

    [Fact]
    public void A_press_released_elsewhere_or_dragged_is_not_a_click()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        ui.AddButton("b", Vector2.Zero, new Vector2(300f, 300f), clicks);
        ui.host.Step();
        ui.host.input.Press(m_centre);
        ui.host.Step();
        // The button ends 150 pixels from the centre, so moving 500 to the right both starts a
        // drag and leaves the button before the release.
        ui.host.input.MoveTo(m_centre + new Vector2(500f, 0f));
        ui.host.Step();
        ui.host.input.Release();
        ui.host.Step();
        Assert.Empty(clicks);
    }

    [Theory]
    [InlineData("interactable")]
    [InlineData("groupInteractable")]
    [InlineData("groupBlocks")]
    public void Disabled_buttons_and_gated_groups_do_not_click(string gate)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        RectTransform panel = ui.Add("panel", Vector2.Zero, new Vector2(600f, 600f));
        CanvasGroup group = panel.gameObject.AddComponent<CanvasGroup>();
        Button button = ui.AddButton("b", Vector2.Zero, new Vector2(300f, 300f), clicks, panel);
        // `behind` is larger than the panel and would lie on top as the last sibling. Moving it to
        // the front of the sibling order puts it under the button, where it gets a click only if
        // the press passes through.
        ui.AddButton("behind", Vector2.Zero, new Vector2(900f, 900f), clicks).transform.SetAsFirstSibling();
        switch (gate)
        {
            // A button that is not interactable still catches the press. Nothing is clicked, not
            // even `behind`, and the same holds when the group is the one that is not
            // interactable.
            case "interactable":
                button.interactable = false;
                break;
            case "groupInteractable":
                group.interactable = false;
                break;
            default:
                group.blocksRaycasts = false;
                break;
        }
        ui.host.Step();
        ui.Tap(m_centre);
        // A group that stops catching the pointer lets the press through to what is behind.
        Assert.Equal(gate == "groupBlocks" ? ["behind"] : Array.Empty<string>(), clicks);
    }

    /// <summary>
    /// The child has the graphic that the pointer hits but no drag handler, while the area has the
    /// handler but no graphic. The events therefore have to travel up from the hit object to its
    /// parent.
    /// </summary>
    [Fact]
    public void A_drag_reaches_the_drag_handler_above_the_target()
    {
        using var ui = new UiFixture();
        RectTransform area = ui.Add("area", Vector2.Zero, new Vector2(800f, 800f));
        DragLog log = area.gameObject.AddComponent<DragLog>();
        RectTransform child = ui.Add("child", Vector2.Zero, new Vector2(200f, 200f), area);
        child.gameObject.AddComponent<Image>();
        ui.host.Step();
        ui.host.input.Press(m_centre);
        ui.host.Step();
        ui.host.input.MoveTo(m_centre + new Vector2(40f, 0f));
        ui.host.Step();
        // `delta` is the movement since the previous frame, not since the press: the pointer is
        // now 80 from the start, yet the second entry is again 40.
        ui.host.input.MoveTo(m_centre + new Vector2(80f, 0f));
        ui.host.Step();
        ui.host.input.Release();
        ui.host.Step();
        Assert.Equal(["begin", "drag 40", "drag 40", "end"], log.events);
    }

    [Fact]
    public void A_text_field_takes_typed_chinese_and_backspace_and_ends_on_enter()
    {
        using var ui = new UiFixture();
        RectTransform box = ui.Add("name", Vector2.Zero, new Vector2(600f, 100f));
        box.gameObject.AddComponent<Image>();
        InputField field = box.gameObject.AddComponent<InputField>();
        // The limit is one less than the five characters typed below, so the last of them is
        // dropped and the first four stay.
        field.characterLimit = 4;
        RectTransform label = ui.Add("label", Vector2.Zero, new Vector2(600f, 100f), box);
        field.textComponent = label.gameObject.AddComponent<Text>();
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);
        ui.host.Step();

        // The field has not been tapped and has no focus, so this text must not show up in the
        // later comparisons.
        ui.host.input.Type("ignored");
        ui.host.Step();
        ui.Tap(m_centre);
        Assert.True(field.isFocused);
        ui.host.input.Type("小明同学在");
        ui.host.Step();
        Assert.Equal("小明同学", field.text);
        // Characters are handled in order: two backspaces cut the four characters to the first
        // two, then the new one is appended, making three. The result is read from the label to
        // show that the display follows the field.
        ui.host.input.Type("\b\b王");
        ui.host.Step();
        Assert.Equal("小明王", field.textComponent.text);
        // Enter takes the focus away and raises `onEndEdit` once, with the final text.
        ui.host.input.Type("\r");
        ui.host.Step();
        Assert.False(field.isFocused);
        Assert.Equal(["小明王"], ended);
    }

    /// <summary>
    /// Records the drag callbacks in the order they arrive, with the horizontal delta rounded to a
    /// whole number so that entries can be compared as plain strings.
    /// </summary>
    sealed class DragLog : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> events { get; } = new();

        public void OnBeginDrag(PointerEventData eventData) => events.Add("begin");

        public void OnDrag(PointerEventData eventData) => events.Add($"drag {eventData.delta.X:0}");

        public void OnEndDrag(PointerEventData eventData) => events.Add("end");
    }
}

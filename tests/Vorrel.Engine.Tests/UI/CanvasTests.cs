/*
 * Checks how a canvas turns a screen size into a scale, how anchored children and a vertical
 * layout get their positions, and which graphics reach the draw list. Apart from the scale theory,
 * the tests build a small tree through `UiFixture`, run frames with `host.Step()`, and then read
 * rects or `UISystem.current.DrawList`. The step matters: scale, layout and draw list are read
 * after a frame has brought them up to date. Expected positions assume the fixture's 1080 × 1920
 * reference and pivots in the middle of each rect.
 */
using Vorrel.Engine.UI;

namespace Vorrel.Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// With the weight at 0.5 the two ratios are combined as a geometric mean, not a plain average.
    /// For 1080 × 2340 the ratios are 1 and 1.21875, and the square root of their product is 1.104,
    /// where an average would give 1.109. For 960 × 540 they are 0.889 and 0.281, with product 0.25
    /// and so scale 0.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 2340, 1.104f)]
    [InlineData(960, 540, 0.5f)]
    public void Scale_fits_the_reference_with_width_and_height_weighted_equally(int width, int height, float expected)
        => Assert.Equal(expected, Canvas.ScaleFor(width, height, new Vector2(1080f, 1920f), 0.5f), 3);

    [Fact]
    public void The_canvas_covers_the_screen_in_pixels_and_anchored_children_keep_their_offsets_on_resize()
    {
        // Half the reference size on both axes gives scale 0.5, so the 540 × 960 pixels are 1080 ×
        // 1920 canvas units.
        using var ui = new UiFixture(540, 960);
        ui.host.Step();
        Rect rect = ui.canvas.rectTransform.rect;
        Assert.Equal(1080f, rect.width, 3);
        Assert.Equal(1920f, rect.height, 3);

        // A bar pinned 100 units below the top edge, stretched across with 40 units each side.
        RectTransform bar = ui.Add("bar", Vector2.Zero, new Vector2(0f, 80f));
        // Both anchors sit on the top edge and span its full width. `sizeDelta.X` is therefore
        // added to the parent's width, and -80 leaves 40 units free on each side.
        bar.anchorMin = new Vector2(0f, 1f);
        bar.anchorMax = new Vector2(1f, 1f);
        bar.sizeDelta = new Vector2(-80f, 80f);
        bar.anchoredPosition = new Vector2(0f, -100f);

        // The new screen is square, so the ratios are 1 and 0.5625 and the scale becomes 0.75. A
        // change of shape, not just size, shows that the bar follows the edges it is anchored to.
        ui.host.runtime.screenWidth = 1080;
        ui.host.runtime.screenHeight = 1080;
        ui.host.Step();
        Assert.Equal(new Vector2(0f, -100f), bar.anchoredPosition);
        // Index 1 is the top-left corner and index 2 the top-right, in screen pixels with y
        // growing upwards. At scale 0.75 the expected values are x = 30, y = 1080 - 45 = 1035, and
        // x = 1050 on the right.
        var corners = new Vector3[4];
        bar.GetWorldCorners(corners);
        float scale = ui.canvas.scaleFactor;
        // Top-left corner: 40 units in from the left, 60 units below the top (pivot in the middle of 80).
        Assert.Equal(40f * scale, corners[1].X, 2);
        Assert.Equal(1080f - 60f * scale, corners[1].Y, 2);
        Assert.Equal(1080f - 40f * scale, corners[2].X, 2);
    }

    /// <summary>
    /// The parent is drawn before its child, and the inactive object adds no item although it has
    /// an `Image`. The inner group's 0.5 is multiplied by the panel's 0.5, which gives the text
    /// 0.25.
    /// </summary>
    [Fact]
    public void Draw_order_follows_hierarchy_and_canvas_groups_multiply_alpha()
    {
        using var ui = new UiFixture();
        RectTransform panel = ui.Add("panel", Vector2.Zero, new Vector2(400f, 400f));
        panel.gameObject.AddComponent<Image>();
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        RectTransform inner = ui.Add("inner", Vector2.Zero, new Vector2(100f, 100f), panel);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        inner.gameObject.AddComponent<Text>().text = "开始";
        RectTransform hidden = ui.Add("hidden", Vector2.Zero, new Vector2(10f, 10f));
        hidden.gameObject.AddComponent<Image>();
        hidden.gameObject.SetActive(false);

        ui.host.Step();
        IReadOnlyList<UIDrawItem> list = UISystem.current.DrawList(ui.canvas);
        Assert.Equal(["panel", "inner"], list.Select(i => i.graphic.name));
        Assert.Equal(0.5f, list[0].alpha);
        Assert.Equal(0.25f, list[1].alpha);
    }

    // The draw list is rebuilt only when the tree changed: every kind of change must still reach it.
    [Theory]
    [InlineData("deactivate", "a,c", 1f)]
    [InlineData("disable graphic", "a,c", 1f)]
    [InlineData("reparent", "a,c,b", 1f)]
    [InlineData("sibling order", "c,a,b", 1f)]
    [InlineData("add graphic", "a,b,c,d", 1f)]
    [InlineData("destroy", "a,c", 1f)]
    [InlineData("group alpha", "a,b,c", 0.5f)]
    [InlineData("group disabled", "a,b,c", 1f)]
    public void A_change_to_the_tree_after_steady_frames_reaches_the_draw_list(string change, string expected, float alphaOfB)
    {
        using var ui = new UiFixture();
        RectTransform a = ui.Add("a", Vector2.Zero, new Vector2(10f, 10f));
        RectTransform b = ui.Add("b", Vector2.Zero, new Vector2(10f, 10f));
        RectTransform c = ui.Add("c", Vector2.Zero, new Vector2(10f, 10f));
        foreach (RectTransform rt in new[] { a, b, c })
        {
            rt.gameObject.AddComponent<Image>();
        }
        // The group on b starts at alpha 1, except in the row that disables it. There it starts at
        // 0.5, so that a return to 1 proves the disabled group no longer counts.
        CanvasGroup group = b.gameObject.AddComponent<CanvasGroup>();
        group.alpha = change == "group disabled" ? 0.5f : 1f;
        // d has no graphic yet, so the list starts as a, b, c. Only the row that adds an `Image`
        // brings d in, after its parent c.
        RectTransform d = ui.Add("d", Vector2.Zero, new Vector2(10f, 10f), c);
        // Several unchanged frames let the list settle, so the change below has to trigger the
        // rebuild itself and cannot ride on the one caused by building the tree.
        ui.host.Step(3);

        switch (change)
        {
            case "deactivate": b.gameObject.SetActive(false); break;
            case "disable graphic": b.gameObject.GetComponent<Image>()!.enabled = false; break;
            // b becomes the last child of c and is drawn after it, which turns a, b, c into a, c,
            // b.
            case "reparent": b.SetParent(c); break;
            case "sibling order": c.SetAsFirstSibling(); break;
            case "add graphic": d.gameObject.AddComponent<Image>(); break;
            case "destroy": EngineObject.Destroy(b.gameObject); break;
            case "group alpha": group.alpha = 0.5f; break;
            case "group disabled": group.enabled = false; break;
        }
        // A destroyed object goes at the end of the frame, after the lists were built.
        ui.host.Step(change == "destroy" ? 2 : 1);

        IReadOnlyList<UIDrawItem> list = UISystem.current.DrawList(ui.canvas);
        Assert.Equal(expected, string.Join(",", list.Select(i => i.graphic.name)));
        // In the rows where b has left the list the pattern does not match and alpha is not
        // compared, so their `alphaOfB` has no effect.
        if (list.FirstOrDefault(i => i.graphic.name == "b") is { graphic: not null } item)
        {
            Assert.Equal(alphaOfB, item.alpha);
        }
    }

    /// <summary>
    /// Children are placed downwards from the top padding, in sibling order, and the width comes
    /// from the group: 600 less 10 on each side is 580, replacing the 100 that a asked for. Heights
    /// stay as given, because only width control is switched on here.
    /// </summary>
    [Fact]
    public void A_vertical_layout_stacks_children_from_the_top_with_spacing()
    {
        using var ui = new UiFixture();
        RectTransform group = ui.Add("list", Vector2.Zero, new Vector2(600f, 1000f));
        VerticalLayoutGroup layout = group.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(10f, 10f, 20f, 0f);
        layout.spacing = 15f;
        layout.childControlWidth = true;
        layout.childForceExpandWidth = true;
        RectTransform a = ui.Add("a", Vector2.Zero, new Vector2(100f, 100f), group);
        RectTransform b = ui.Add("b", Vector2.Zero, new Vector2(100f, 50f), group);
        ui.host.Step();
        // Group top edge is y = 500 in its own space; a spans 480..380, b 365..315.
        Assert.Equal(580f, a.rect.width, 3);
        // Positions are those of the pivot in the middle of the child: halfway between 480 and 380
        // is 430, and b's 365 and 315 give 340. Equal side padding keeps x at 0.
        Assert.Equal(430f, a.localPosition.Y, 3);
        Assert.Equal(340f, b.localPosition.Y, 3);
        Assert.Equal(0f, b.localPosition.X, 3);
    }
}

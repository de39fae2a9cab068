using Vorrel.Engine.Desktop.UI;

namespace Vorrel.Desktop.Tests;

/// The UI's sprites are regrouped by texture only where no two overlapping sprites swap, so the picture stays the same
/// while the batch changes texture far less often.
public class SpriteOrderTests
{
    readonly record struct Box(int texture, float x, float y, float w, float h)
    {
        /// Whether the two share a pixel of the 540 × 960 screen (only there does their order show).
        public bool Overlaps(Box o) => Math.Max(Math.Max(x, o.x), 0f) < Math.Min(Math.Min(x + w, o.x + o.w), 540f)
            && Math.Max(Math.Max(y, o.y), 0f) < Math.Min(Math.Min(y + h, o.y + o.h), 960f);
    }

    static int[] Order(SpriteOrder order, IReadOnlyList<Box> boxes, int width = 540, int height = 960)
    {
        order.Begin(width, height);
        foreach (Box b in boxes)
        {
            order.Add(b.texture, b.x, b.y, b.x + b.w, b.y + b.h);
        }
        return order.Order().ToArray();
    }

    static int Runs(IReadOnlyList<Box> boxes, int[] order)
    {
        int runs = 0;
        for (int i = 0; i < order.Length; i++)
        {
            if (i == 0 || boxes[order[i]].texture != boxes[order[i - 1]].texture)
            {
                runs++;
            }
        }
        return runs;
    }

    static void AssertOverlapsKeepTheirOrder(IReadOnlyList<Box> boxes, int[] order)
    {
        Assert.Equal(Enumerable.Range(0, boxes.Count), order.Order());
        var at = new int[order.Length];
        for (int i = 0; i < order.Length; i++)
        {
            at[order[i]] = i;
        }
        for (int i = 0; i < boxes.Count; i++)
        {
            for (int j = i + 1; j < boxes.Count; j++)
            {
                if (boxes[i].Overlaps(boxes[j]))
                {
                    Assert.True(at[i] < at[j], $"sprite {i} {boxes[i]} must stay before {j} {boxes[j]}");
                }
            }
        }
    }

    /// A HUD-like frame: rows of panels (the atlas, texture 0), each with a label (regular glyphs, 1), a number (bold
    /// glyphs, 2) and an icon over the label's end (the atlas again): at best panels, labels, numbers, icons, four runs
    /// of one texture whatever the number of rows.
    static List<Box> Hud(int rows)
    {
        var boxes = new List<Box>();
        for (int r = 0; r < rows; r++)
        {
            float y = 40f + r * 52f;
            boxes.Add(new Box(0, 16f, y, 240f, 44f));
            for (int g = 0; g < 6; g++)
            {
                boxes.Add(new Box(1, 60f + g * 14f, y + 12f, 13f, 20f));
            }
            boxes.Add(new Box(0, 130f, y + 8f, 28f, 28f));
            boxes.Add(new Box(2, 200f, y + 12f, 14f, 20f));
            boxes.Add(new Box(2, 214f, y + 12f, 14f, 20f));
        }
        return boxes;
    }

    static List<Box> Random(int seed, int count, int textures)
    {
        var random = new System.Random(seed);
        var boxes = new List<Box>();
        for (int i = 0; i < count; i++)
        {
            float w = random.Next(2) == 0 ? random.Next(4, 30) : random.Next(30, 400);
            float h = random.Next(2) == 0 ? random.Next(4, 30) : random.Next(30, 300);
            boxes.Add(new Box(random.Next(textures), random.Next(-50, 560), random.Next(-50, 980), w, h));
        }
        return boxes;
    }

    public static TheoryData<string, int> Frames => new()
    {
        { "hud 8 rows", 4 },
        { "random 300 sprites, 3 textures", 0 },
        { "random 800 sprites, 2 textures", 0 },
        { "random 200 sprites, 6 textures", 0 },
        { "random 1500 sprites, 3 textures", 0 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Overlapping_sprites_keep_their_order_and_texture_changes_fall(string frame, int mostRuns)
    {
        List<Box> boxes = frame switch
        {
            "hud 8 rows" => Hud(8),
            "random 300 sprites, 3 textures" => Random(1, 300, 3),
            "random 800 sprites, 2 textures" => Random(2, 800, 2),
            "random 200 sprites, 6 textures" => Random(3, 200, 6),
            _ => Random(4, 1500, 3),
        };
        var order = new SpriteOrder();
        int[] sent = Order(order, boxes);
        AssertOverlapsKeepTheirOrder(boxes, sent);
        int before = Runs(boxes, Enumerable.Range(0, boxes.Count).ToArray()), after = Runs(boxes, sent);
        Assert.True(after < before, $"{frame}: {after} texture runs, {before} in the given order");
        if (mostRuns > 0)
        {
            Assert.True(after <= mostRuns, $"{frame}: {after} texture runs");
        }
        // The same frame again (the arrays kept) orders the same way.
        Assert.Equal(sent, Order(order, boxes));
    }

    [Fact]
    public void Too_many_textures_or_boxes_off_screen_keep_the_order_given()
    {
        var order = new SpriteOrder();
        var many = Enumerable.Range(0, SpriteOrder.MaxTextures + 3).Select(t => new Box(t, t * 3f, 0f, 2f, 2f)).ToList();
        Assert.Equal(Enumerable.Range(0, many.Count), Order(order, many));
        // Boxes past the screen's edges and a box of NaN still keep every overlap in order.
        var odd = new List<Box>
        {
            new(0, -500f, -500f, 100f, 100f), new(1, -450f, -450f, 10f, 10f), new(0, 2000f, 3000f, 50f, 50f),
            new(1, float.NaN, 0f, 10f, 10f), new(0, 0f, 0f, 540f, 960f), new(1, 5f, 5f, 10f, 10f),
        };
        int[] sent = Order(order, odd);
        AssertOverlapsKeepTheirOrder(odd, sent);
        int nan = Array.IndexOf(sent, 3);
        Assert.True(nan > Array.IndexOf(sent, 0) && nan > Array.IndexOf(sent, 1) && nan > Array.IndexOf(sent, 2), "a box of NaN goes after all before it");
    }
}

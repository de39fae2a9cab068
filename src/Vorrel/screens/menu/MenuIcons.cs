using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.UI;

/// The menus' glyphs, drawn once in code from distance functions (anti-aliased, white so a tint colours
/// them) and cached: tick, lock, gear, play, shop bag, garage, trophy and the tapping finger's ring.
public static class MenuIcons
{
    private const int Size = 128;
    private const float C = Size / 2f;

    private static Sprite? m_tick;
    private static Sprite? m_lock;
    private static Sprite? m_gear;
    private static Sprite? m_play;
    private static Sprite? m_bag;
    private static Sprite? m_garage;
    private static Sprite? m_trophy;
    private static Sprite? m_ring;

    public static Sprite tick => m_tick ??= Draw("Tick", TickDistance);
    public static Sprite padlock => m_lock ??= Draw("Lock", LockDistance);
    public static Sprite gear => m_gear ??= Draw("Gear", GearDistance);
    public static Sprite play => m_play ??= Draw("Play", PlayDistance);
    public static Sprite bag => m_bag ??= Draw("Bag", BagDistance);
    public static Sprite garage => m_garage ??= Draw("Garage", GarageDistance);
    public static Sprite trophy => m_trophy ??= Draw("Trophy", TrophyDistance);
    /// A thick ring: where a finger presses.
    public static Sprite ring => m_ring ??= Draw("Ring", p => MathF.Abs(p.Length() - 44f) - 10f);

    /// Draws a glyph from a signed distance (negative inside), centred, in glyph units of the 128 px square.
    internal static Sprite Draw(string name, Func<Vector2, float> distance)
    {
        var texture = new Texture2D(Size, Size) { name = name };
        var pixels = new Color[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var p = new Vector2(x + 0.5f - C, y + 0.5f - C);
                float a = Math.Clamp(0.5f - distance(p), 0f, 1f);
                pixels[y * Size + x] = new Color(1f, 1f, 1f, a);
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture);
    }

    internal static float Box(Vector2 p, Vector2 half, float radius)
    {
        Vector2 q = Vector2.Abs(p) - half + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    internal static float Segment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        Vector2 pa = p - a, ba = b - a;
        float h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - width;
    }

    internal static float Union(float a, float b) => MathF.Min(a, b);

    internal static float Subtract(float a, float b) => MathF.Max(a, -b);

    private static float TickDistance(Vector2 p) =>
        Union(Segment(p, new Vector2(-38f, 2f), new Vector2(-12f, -26f), 11f), Segment(p, new Vector2(-12f, -26f), new Vector2(40f, 30f), 11f));

    private static float LockDistance(Vector2 p)
    {
        float body = Box(p - new Vector2(0f, -18f), new Vector2(40f, 32f), 10f);
        float shackle = Subtract(MathF.Abs((p - new Vector2(0f, 14f)).Length() - 26f) - 8f, -(p.Y - 14f));
        float legs = Union(Box(p - new Vector2(-26f, 10f), new Vector2(8f, 8f), 0f), Box(p - new Vector2(26f, 10f), new Vector2(8f, 8f), 0f));
        float hole = Box(p - new Vector2(0f, -18f), new Vector2(6f, 12f), 5f);
        return Subtract(Union(body, Union(shackle, legs)), hole);
    }

    private static float GearDistance(Vector2 p)
    {
        float r = p.Length();
        float angle = MathF.Atan2(p.Y, p.X);
        // Eight teeth: the rim's radius steps up where the cosine of 8 angle is high.
        float teeth = MathF.Cos(angle * 8f) > 0.2f ? 54f : 42f;
        // The hub's hole: the distance to a disc of radius 18, taken away.
        return Subtract(r - teeth, r - 18f);
    }

    private static float PlayDistance(Vector2 p)
    {
        // A rounded triangle pointing right.
        Vector2 a = new(-26f, 40f), b = new(-26f, -40f), c = new(44f, 0f);
        float inside = MathF.Max(MathF.Max(Edge(p, a, b), Edge(p, b, c)), Edge(p, c, a));
        return inside - 4f;
    }

    internal static float Edge(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 d = Vector2.Normalize(b - a);
        var n = new Vector2(d.Y, -d.X);
        // Negative on the inner side of an edge taken counter-clockwise.
        return Vector2.Dot(p - a, n);
    }

    private static float BagDistance(Vector2 p)
    {
        // +y is up: the handle is the upper half of a ring standing on the body's top edge, and a slot across
        // the body marks its flap, so the glyph reads as a bag rather than a plain square.
        float body = Box(p - new Vector2(0f, -16f), new Vector2(44f, 36f), 10f);
        float handle = MathF.Max(MathF.Abs((p - new Vector2(0f, 18f)).Length() - 22f) - 7f, 18f - p.Y);
        float flap = Box(p - new Vector2(0f, -2f), new Vector2(24f, 4f), 4f);
        return Subtract(Union(body, handle), flap);
    }

    private static float GarageDistance(Vector2 p)
    {
        float roof = MathF.Max(Edge(p, new Vector2(-56f, 6f), new Vector2(0f, 52f)), MathF.Max(Edge(p, new Vector2(0f, 52f), new Vector2(56f, 6f)), -(p.Y - 6f) - 0f)) - 2f;
        float walls = Box(p - new Vector2(0f, -22f), new Vector2(44f, 30f), 4f);
        float door = Box(p - new Vector2(0f, -30f), new Vector2(26f, 22f), 2f);
        return Subtract(Union(roof, walls), door);
    }

    private static float TrophyDistance(Vector2 p)
    {
        float cup = Box(p - new Vector2(0f, 22f), new Vector2(36f, 26f), 18f);
        float handles = Union(MathF.Abs((p - new Vector2(-38f, 26f)).Length() - 14f) - 5f, MathF.Abs((p - new Vector2(38f, 26f)).Length() - 14f) - 5f);
        float stem = Box(p - new Vector2(0f, -16f), new Vector2(8f, 16f), 2f);
        float foot = Box(p - new Vector2(0f, -40f), new Vector2(30f, 10f), 4f);
        return Union(Union(cup, handles), Union(stem, foot));
    }
}

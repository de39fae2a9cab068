/*
 * Draws the icon sprites from arithmetic instead of picture files. A property hands Get a name and
 * a pixel function; the first use calls that function for all 16,384 pixel centres, and later uses
 * return the cached sprite. A pixel function measures its point against shapes with Circle,
 * Capsule, Box and Polygon, joins shapes with Max, cuts them with Min and turns the result into
 * alpha through Cover. White makes a one-colour glyph from that, while Over stacks coloured layers
 * from back to front.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// The race and end-of-race screens' glyphs, drawn once in code from signed distances (anti-aliased)
/// and cached. White glyphs are tinted by their image's colour; the flag, crown, gift and dial carry
/// their own colours.
public static class ScreenIcons
{
    /// <summary>
    /// The shape coordinates below are written for 128 and do not scale with this value, so
    /// changing it alone would crop the glyphs or leave them in a corner.
    /// </summary>
    private const int Size = 128;
    /// <summary>
    /// Keyed by the glyph name alone: two properties with the same name would both get whichever
    /// was drawn first.
    /// </summary>
    private static readonly Dictionary<string, Sprite> m_cache = new();

    public static Sprite home => Get("Home", HomePixel);
    public static Sprite bolt => Get("Bolt", BoltPixel);
    public static Sprite hand => Get("Hand", HandPixel);
    public static Sprite ripple => Get("Ripple", RipplePixel);
    public static Sprite crown => Get("Crown", CrownPixel);
    public static Sprite finishFlag => Get("FinishFlag", FlagPixel);
    public static Sprite marker => Get("Marker", MarkerPixel);
    public static Sprite checkpoint => Get("Checkpoint", CheckpointPixel);
    /// <summary>
    /// The dial, the needle and the gifts read UIKit colours while they are drawn, so a later
    /// change to those colours does not reach a sprite already cached.
    /// </summary>
    public static Sprite dial => Get("Dial", DialPixel);
    public static Sprite needle => Get("Needle", NeedlePixel);
    public static Sprite video => Get("Video", VideoPixel);
    public static Sprite retry => Get("Retry", RetryPixel);
    public static Sprite gift => Get("Gift", GiftPixel);
    public static Sprite giftOpen => Get("GiftOpen", GiftOpenPixel);
    public static Sprite tick => Get("Tick", TickPixel);
    public static Sprite cross => Get("Cross", CrossPixel);
    public static Sprite star => Get("Star", StarPixel);
    public static Sprite arrow => Get("Arrow", ArrowPixel);
    public static Sprite rays => Get("Rays", RaysPixel);

    private static Sprite Get(string name, Func<Vector2, Color> pixel)
    {
        if (m_cache.TryGetValue(name, out Sprite? sprite))
        {
            return sprite;
        }
        var texture = new Texture2D(Size, Size) { name = "Screen" + name };
        var pixels = new Color[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // Pixel (0, 0) is measured at (0.5, 0.5). A straight edge on a whole coordinate
                // then lies 0.5 from the centres on both sides, which Cover turns into 1 and 0, a
                // sharp edge.
                pixels[y * Size + x] = pixel(new Vector2(x + 0.5f, y + 0.5f));
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        sprite = Sprite.Create(texture);
        // Stored only once it is fully drawn, so a pixel function that throws leaves no entry and
        // the next access draws again.
        m_cache[name] = sprite;
        return sprite;
    }

    // Signed distances, positive inside, in pixels of the 128 square (y up).
    private static float Circle(Vector2 p, Vector2 c, float r) => r - Vector2.Distance(p, c);

    /// <summary>
    /// A line from a to b thickened by r, with round ends. The two points must differ, or the
    /// division by the squared length gives NaN.
    /// </summary>
    private static float Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        Vector2 ab = b - a;
        // The position of the nearest point along the line, 0 at a and 1 at b; the clamp holds
        // points beyond an end to that end, which rounds it.
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return r - Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// The radius rounds the corners inside the half extents and does not enlarge the box. For half
    /// (36, 30) and radius 6, a point 36 right of the centre gives q = (6, -24), outside = 6 and a
    /// result of 0, exactly on the edge.
    /// </summary>
    private static float Box(Vector2 p, Vector2 c, Vector2 half, float radius = 0f)
    {
        Vector2 q = Vector2.Abs(p - c) - half + new Vector2(radius);
        // The first term measures points beyond the inner box; the second is negative within it,
        // so the depth keeps growing towards the middle.
        float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
        return radius - outside;
    }

    /// <summary>
    /// Takes the distance to the nearest edge and signs it by an even-odd crossing test, so the
    /// corners may run either way round and the outline may be concave. Neighbouring corners must
    /// differ, as a zero-length edge would divide by zero.
    /// </summary>
    private static float Polygon(Vector2 p, ReadOnlySpan<Vector2> v)
    {
        float d = float.MaxValue;
        bool inside = false;
        // Starting j at the last corner closes the outline without repeating the first one.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            Vector2 e = v[j] - v[i];
            Vector2 w = p - v[i];
            Vector2 b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.Length());
            // Counts edges crossed by a ray going right from p. Comparing both ends with the same
            // strict test counts a shared corner once and skips level edges, so the division by
            // the height difference cannot be by zero.
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
            {
                inside = !inside;
            }
        }
        return inside ? d : -d;
    }

    /// <summary>
    /// Spreads an edge over one pixel: -0.5 gives 0, the edge itself 0.5, and 0.5 or more gives 1.
    /// </summary>
    private static float Cover(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    /// <summary>
    /// Blends with straight, not premultiplied, alpha. An opaque colour at coverage 0.5 over clear
    /// gives alpha 0.5 and the colour unchanged, so soft edges do not darken.
    /// </summary>
    private static Color Over(Color below, Color above, float coverage)
    {
        float a = above.a * coverage;
        float outA = a + below.a * (1f - a);
        // Both layers are invisible here, and the division below would be by zero.
        if (outA <= 0f)
        {
            return Color.clear;
        }
        return new Color((above.r * a + below.r * below.a * (1f - a)) / outA, (above.g * a + below.g * below.a * (1f - a)) / outA,
            (above.b * a + below.b * below.a * (1f - a)) / outA, outA);
    }

    private static Color White(float inside) => new(1f, 1f, 1f, Cover(inside));

    private static Color HomePixel(Vector2 p)
    {
        ReadOnlySpan<Vector2> roof = [new(14f, 66f), new(64f, 112f), new(114f, 66f)];
        float house = MathF.Max(Polygon(p, roof), Box(p, new Vector2(64f, 44f), new Vector2(36f, 30f), 6f));
        float door = Box(p, new Vector2(64f, 30f), new Vector2(11f, 17f), 4f);
        // The negated door distance is positive outside the door, so Min cuts a hole: at (64, 30)
        // the door gives 11 and the result is at most -11, fully clear.
        return White(MathF.Min(house, -door));
    }

    private static Color BoltPixel(Vector2 p)
    {
        ReadOnlySpan<Vector2> bolt = [new(78f, 122f), new(30f, 58f), new(60f, 58f), new(46f, 6f), new(100f, 76f), new(68f, 76f)];
        return White(Polygon(p, bolt));
    }

    private static Color HandPixel(Vector2 p)
    {
        // A pointing hand seen from the back: the index finger up, the fist under it.
        float finger = Capsule(p, new Vector2(52f, 112f), new Vector2(52f, 58f), 12f);
        float fist = Box(p, new Vector2(66f, 42f), new Vector2(30f, 28f), 16f);
        float thumb = Capsule(p, new Vector2(36f, 52f), new Vector2(26f, 70f), 10f);
        float shape = MathF.Max(MathF.Max(finger, fist), thumb);
        // Adding 5 to a distance grows the shape by 5 pixels; the white hand drawn over it leaves
        // that margin as the outline.
        Color outline = Over(Color.clear, Color.FromBytes(40, 44, 60), Cover(shape + 5f));
        return Over(outline, Color.white, Cover(shape));
    }

    private static Color RipplePixel(Vector2 p)
    {
        float d = Vector2.Distance(p, new Vector2(64f, 64f));
        // Positive only between radii 50 and 60, which leaves a ring 10 wide with an empty middle.
        return White(MathF.Min(60f - d, d - 50f));
    }

    private static Color CrownPixel(Vector2 p)
    {
        ReadOnlySpan<Vector2> crown = [new(16f, 28f), new(8f, 96f), new(40f, 64f), new(64f, 108f), new(88f, 64f), new(120f, 96f), new(112f, 28f)];
        float shape = Polygon(p, crown);
        Color result = Over(Color.clear, Color.FromBytes(190, 110, 10), Cover(shape + 4f));
        result = Over(result, Color.FromBytes(255, 206, 48), Cover(shape));
        return Over(result, Color.FromBytes(232, 78, 64), Cover(Circle(p, new Vector2(64f, 48f), 10f)));
    }

    private static Color FlagPixel(Vector2 p)
    {
        float pole = Capsule(p, new Vector2(22f, 8f), new Vector2(22f, 120f), 6f);
        float cloth = Box(p, new Vector2(72f, 90f), new Vector2(46f, 30f), 4f);
        Color result = Over(Color.clear, Color.FromBytes(40, 44, 60), Cover(MathF.Max(pole + 3f, cloth + 4f)));
        result = Over(result, Color.FromBytes(230, 232, 240), Cover(pole));
        // Squares of 15 pixels counted from the cloth's lower left corner at (26, 60), which is
        // dark. At (50, 70) the column is 1 and the row 0, an odd sum, so white.
        bool dark = ((int)((p.X - 26f) / 15f) + (int)((p.Y - 60f) / 15f)) % 2 == 0;
        return Over(result, dark ? Color.FromBytes(30, 32, 40) : Color.white, Cover(cloth));
    }

    private static Color MarkerPixel(Vector2 p)
    {
        float d = Circle(p, new Vector2(64f, 64f), 58f);
        Color result = Over(Color.clear, Color.white, Cover(d));
        // A darker core leaves a white ring; the image colour tints the whole marker.
        return Over(result, new Color(0.78f, 0.78f, 0.78f), Cover(d - 12f));
    }

    private static Color CheckpointPixel(Vector2 p)
    {
        ReadOnlySpan<Vector2> diamond = [new(64f, 120f), new(112f, 64f), new(64f, 8f), new(16f, 64f)];
        float shape = Polygon(p, diamond);
        Color result = Over(Color.clear, Color.FromBytes(40, 44, 60), Cover(shape + 6f));
        return Over(result, Color.white, Cover(shape));
    }

    private static Color DialPixel(Vector2 p)
    {
        var c = new Vector2(64f, 64f);
        Vector2 v = p - c;
        float d = v.Length();
        // The scale covers 240 degrees, from lower left (210) clockwise over the top to lower right (-30).
        float angle = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        float fromStart = 210f - angle;
        if (fromStart < 0f)
        {
            fromStart += 360f;
        }
        bool onScale = fromStart <= 240f;
        Color result = Over(Color.clear, new Color(0.06f, 0.07f, 0.11f, 0.78f), Cover(62f - d));
        float ring = MathF.Min(56f - d, d - 48f);
        if (onScale)
        {
            float t = fromStart / 240f;
            // White up to 0.7 of the sweep, then a blend to the danger colour. Straight up is 120
            // of 240, so 0.5 and white.
            Color ringColor = t < 0.7f ? Color.white : Color.Lerp(UIKit.accent, UIKit.danger, (t - 0.7f) / 0.3f);
            result = Over(result, ringColor, Cover(ring));
            float tick = fromStart % 24f;
            // Turns the degrees from the middle of a 24-degree cell into arc length at this
            // radius, so a mark stays about 3.2 pixels wide from radius 38 to 46 instead of
            // widening outwards.
            float tickInside = MathF.Min(MathF.Min(1.6f - MathF.Abs(tick - 12f) * d * MathF.PI / 180f, 46f - d), d - 38f);
            result = Over(result, Color.white with { a = 0.8f }, Cover(tickInside));
        }
        return Over(result, UIKit.accent, Cover(Circle(p, c, 8f)));
    }

    private static Color NeedlePixel(Vector2 p)
    {
        // Points up from the centre; the hand's pivot sits at the centre of the texture.
        ReadOnlySpan<Vector2> blade = [new(64f, 118f), new(70f, 64f), new(64f, 54f), new(58f, 64f)];
        float shape = Polygon(p, blade);
        return Over(Color.clear, UIKit.danger, Cover(shape));
    }

    private static Color VideoPixel(Vector2 p)
    {
        float body = Box(p, new Vector2(54f, 64f), new Vector2(42f, 32f), 10f);
        ReadOnlySpan<Vector2> lens = [new(100f, 56f), new(124f, 36f), new(124f, 92f), new(100f, 72f)];
        ReadOnlySpan<Vector2> play = [new(44f, 82f), new(72f, 64f), new(44f, 46f)];
        // The lens starts at x = 100 and the body ends at 96, which leaves a gap of 4; the play
        // triangle is cut out of both.
        return White(MathF.Min(MathF.Max(body, Polygon(p, lens)), -Polygon(p, play)));
    }

    private static Color RetryPixel(Vector2 p)
    {
        var c = new Vector2(64f, 62f);
        Vector2 v = p - c;
        float d = v.Length();
        float angle = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;
        // Open between 60 and 110 degrees, where the arrow head sits.
        bool open = angle > 55f && angle < 115f;
        // Any value below -0.5 has no coverage, so -10 removes the ring in the gap while Max still
        // lets the arrow head show there.
        float ring = open ? -10f : MathF.Min(48f - d, d - 32f);
        ReadOnlySpan<Vector2> head = [new(60f, 126f), new(60f, 78f), new(92f, 102f)];
        return White(MathF.Max(ring, Polygon(p, head)));
    }

    private static Color GiftPixel(Vector2 p)
    {
        float box = Box(p, new Vector2(64f, 44f), new Vector2(44f, 36f), 6f);
        float lid = Box(p, new Vector2(64f, 86f), new Vector2(52f, 12f), 5f);
        return Gift(p, box, lid, 0f);
    }

    private static Color GiftOpenPixel(Vector2 p)
    {
        float box = Box(p, new Vector2(64f, 44f), new Vector2(44f, 36f), 6f);
        // The lid tilted open above the box.
        Vector2 q = p - new Vector2(50f, 104f);
        float a = 0.35f;
        // Turns the point by -0.35 radians (about 20 degrees) around the lid's centre, so that the
        // upright Box draws a lid whose right end is raised.
        var r = new Vector2(q.X * MathF.Cos(a) + q.Y * MathF.Sin(a), -q.X * MathF.Sin(a) + q.Y * MathF.Cos(a));
        float lid = Box(r, Vector2.Zero, new Vector2(52f, 12f), 5f);
        Color glow = new Color(1f, 0.92f, 0.5f, 0.55f * Cover(Circle(p, new Vector2(64f, 84f), 34f)));
        return Over(glow, Gift(p, box, lid, 1f), 1f);
    }

    /// <summary>
    /// Takes the box and lid as distances already measured, so the closed and the tilted lid share
    /// the same painting. Only the two values 0 and 1 are passed as open.
    /// </summary>
    private static Color Gift(Vector2 p, float box, float lid, float open)
    {
        float outline = MathF.Max(box, lid) + 4f;
        Color result = Over(Color.clear, UIKit.accentDark, Cover(outline));
        result = Over(result, UIKit.accent, Cover(MathF.Max(box, lid)));
        // An upright band 20 wide, clipped to the box and lid. It uses p itself, so it stays
        // upright across a tilted lid.
        float ribbon = MathF.Min(10f - MathF.Abs(p.X - 64f), MathF.Max(box, lid));
        result = Over(result, UIKit.danger, Cover(ribbon));
        if (open < 0.5f)
        {
            float bow = MathF.Max(Circle(p, new Vector2(50f, 106f), 12f), Circle(p, new Vector2(78f, 106f), 12f));
            result = Over(result, UIKit.danger, Cover(bow));
        }
        return result;
    }

    private static Color TickPixel(Vector2 p)
    {
        float tick = MathF.Max(Capsule(p, new Vector2(22f, 66f), new Vector2(52f, 34f), 11f), Capsule(p, new Vector2(52f, 34f), new Vector2(108f, 98f), 11f));
        return White(tick);
    }

    private static Color CrossPixel(Vector2 p)
    {
        float cross = MathF.Max(Capsule(p, new Vector2(28f, 28f), new Vector2(100f, 100f), 11f), Capsule(p, new Vector2(28f, 100f), new Vector2(100f, 28f), 11f));
        return White(cross);
    }

    private static Color StarPixel(Vector2 p)
    {
        Span<Vector2> star = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, starting straight up and alternating between radius 60
            // and 26; the first lands at (64, 122).
            float angle = MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 60f : 26f;
            star[i] = new Vector2(64f + r * MathF.Cos(angle), 62f + r * MathF.Sin(angle));
        }
        return White(Polygon(p, star));
    }

    private static Color ArrowPixel(Vector2 p)
    {
        ReadOnlySpan<Vector2> arrow = [new(16f, 52f), new(70f, 52f), new(70f, 28f), new(116f, 64f), new(70f, 100f), new(70f, 76f), new(16f, 76f)];
        return White(Polygon(p, arrow));
    }

    private static Color RaysPixel(Vector2 p)
    {
        Vector2 v = p - new Vector2(64f, 64f);
        float d = v.Length();
        float angle = MathF.Atan2(v.Y, v.X);
        // Eight beams, one every 45 degrees; the negative halves of the wave are clamped to clear
        // gaps below.
        float beam = MathF.Cos(angle * 8f);
        float fade = Math.Clamp(1f - d / 64f, 0f, 1f);
        // The squared fade reaches 0 at radius 64, so the beams end before the texture's edge.
        // Halfway out, at 32, a beam's middle has alpha 0.25.
        return new Color(1f, 1f, 1f, Math.Clamp(beam, 0f, 1f) * fade * fade);
    }
}

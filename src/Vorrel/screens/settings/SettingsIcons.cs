/*
 * Describes each glyph as a function from a point to a signed distance, negative inside the shape,
 * and hands it to MenuIcons.Draw to become a sprite. The properties combine small shape functions
 * by union and subtraction, and keep each result in a static field, so a glyph is drawn on first
 * read and shared afterwards.
 */
using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.UI;

/// The settings' glyphs, drawn once in code like the menu's: speaker and phone, each with a state, and the pencil.
public static class SettingsIcons
{
    private static Sprite? m_soundOn;
    private static Sprite? m_soundOff;
    private static Sprite? m_vibrationOn;
    private static Sprite? m_vibrationOff;
    private static Sprite? m_pencil;

    public static Sprite soundOn => m_soundOn ??= MenuIcons.Draw("SoundOn", p => MenuIcons.Union(Speaker(p), Waves(p)));
    public static Sprite soundOff => m_soundOff ??= MenuIcons.Draw("SoundOff", p => MenuIcons.Union(Speaker(p), Cross(p - new Vector2(34f, 0f), 18f)));
    public static Sprite vibrationOn => m_vibrationOn ??= MenuIcons.Draw("VibrationOn", p => MenuIcons.Union(Phone(p), Buzz(p)));
    /// <summary>
    /// The wide slash is cut out of the phone before the narrow one is added, which leaves a bare
    /// margin on both sides of the stroke.
    /// </summary>
    public static Sprite vibrationOff => m_vibrationOff ??= MenuIcons.Draw("VibrationOff", p => MenuIcons.Union(MenuIcons.Subtract(Phone(p), Slash(p, 14f)), Slash(p, 5f)));
    public static Sprite pencil => m_pencil ??= MenuIcons.Draw("Pencil", Pencil);

    private static float Speaker(Vector2 p)
    {
        // The box reaches into the cone's narrow end, so the two join without a seam.
        float box = MenuIcons.Box(p - new Vector2(-38f, 0f), new Vector2(14f, 18f), 3f);
        // The cone widens to the right.
        float cone = MathF.Max(MathF.Max(MenuIcons.Edge(p, new Vector2(-30f, 18f), new Vector2(-30f, -18f)), MenuIcons.Edge(p, new Vector2(-30f, -18f), new Vector2(4f, -44f))),
            MathF.Max(MenuIcons.Edge(p, new Vector2(4f, -44f), new Vector2(4f, 44f)), MenuIcons.Edge(p, new Vector2(4f, 44f), new Vector2(-30f, 18f)))) - 3f;
        return MenuIcons.Union(box, cone);
    }

    /// <summary>
    /// Two rings around (6, 0), with radii 24 and 44 and reaching 5 to either side. The larger of
    /// ring and wedge distance keeps their overlap: at q = (24, 0) it is max(-5, -26.4) = -5,
    /// inside; at q = (-24, 0) it is max(-5, 26.4), outside.
    /// </summary>
    private static float Waves(Vector2 p)
    {
        Vector2 q = p - new Vector2(6f, 0f);
        float arcs = MathF.Min(MathF.Abs(q.Length() - 24f) - 5f, MathF.Abs(q.Length() - 44f) - 5f);
        // Only the right-hand part of each ring.
        return MathF.Max(arcs, MathF.Abs(q.Y) - q.X * 1.1f);
    }

    private static float Cross(Vector2 p, float half) =>
        MenuIcons.Union(MenuIcons.Segment(p, new Vector2(-half, -half), new Vector2(half, half), 6f), MenuIcons.Segment(p, new Vector2(-half, half), new Vector2(half, -half), 6f));

    private static float Phone(Vector2 p)
    {
        float body = MenuIcons.Box(p, new Vector2(24f, 44f), 8f);
        // Raised by 4, so the phone's lower border comes out thicker than the upper one.
        float screen = MenuIcons.Box(p - new Vector2(0f, 4f), new Vector2(16f, 30f), 3f);
        return MenuIcons.Subtract(body, screen);
    }

    private static float Buzz(Vector2 p)
    {
        float left = MenuIcons.Union(MenuIcons.Segment(p, new Vector2(-38f, 22f), new Vector2(-38f, -22f), 4f), MenuIcons.Segment(p, new Vector2(-52f, 14f), new Vector2(-52f, -14f), 4f));
        float right = MenuIcons.Union(MenuIcons.Segment(p, new Vector2(38f, 22f), new Vector2(38f, -22f), 4f), MenuIcons.Segment(p, new Vector2(52f, 14f), new Vector2(52f, -14f), 4f));
        return MenuIcons.Union(left, right);
    }

    private static float Slash(Vector2 p, float width) => MenuIcons.Segment(p, new Vector2(-46f, -46f), new Vector2(46f, 46f), width);

    private static float Pencil(Vector2 p)
    {
        // A bar at 45 degrees with a pointed tip at the lower left.
        float bar = MenuIcons.Segment(p, new Vector2(-20f, -20f), new Vector2(36f, 36f), 13f);
        // The largest of the three edge distances is negative only inside the triangle. The
        // corners run in the same turning direction as the speaker's cone; reversing one edge
        // would turn its inside out.
        float tip = MathF.Max(MathF.Max(MenuIcons.Edge(p, new Vector2(-44f, -44f), new Vector2(-11f, -29f)), MenuIcons.Edge(p, new Vector2(-11f, -29f), new Vector2(-29f, -11f))),
            MenuIcons.Edge(p, new Vector2(-29f, -11f), new Vector2(-44f, -44f)));
        return MenuIcons.Union(bar, tip);
    }
}

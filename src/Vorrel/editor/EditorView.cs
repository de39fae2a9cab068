/*
 * Lays editing marks over the running level and holds the help, status and test drive texts beside
 * them. Draw takes positions from LevelEditor, which turns course times and heights into screen
 * points, and passes them to three image pools and a label list. A frame must open the pools with
 * Begin and close them with End, because the marks of the last frame stay visible until End hides
 * the surplus. ShowEditing swaps the whole overlay for the drive banner, and the wish to see the
 * help outlives that swap.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Editor;

/// The editor's overlay: the course curve, its keys and tangents, the pickups, checkpoints, finish and patterns
/// as handles over the real level, the key list and a status line. Everything is placed in screen pixels each
/// frame from reused images.
public sealed partial class EditorView
{
    /// <summary>
    /// The sizes here are screen pixels; the pools divide them by the canvas scale, so a handle
    /// keeps its size at any resolution.
    /// </summary>
    public const float KeySize = 18f;
    public const float TangentSize = 12f;
    public const float PointSize = 22f;
    /// <summary>
    /// LevelEditor.ScreenOfTangent places the handle this far from its key and HandleAt picks it
    /// there, so drawing and picking both follow this number.
    /// </summary>
    public const float TangentLength = 70f;
    /// <summary>
    /// The segments are spread over the visible stretch and not the whole course, so zooming in
    /// gives a finer curve. Each one costs two line images.
    /// </summary>
    public const int CurveSegments = 180;

    public static readonly Color curveColor = new(1f, 1f, 1f, 0.85f);
    public static readonly Color shadow = new(0.05f, 0.07f, 0.12f, 0.75f);
    public static readonly Color keyColor = Color.white;
    public static readonly Color selectedColor = UIKit.accent;
    public static readonly Color tangentColor = new(0.55f, 0.85f, 1f, 1f);
    public static readonly Color gemColor = new(0.35f, 0.95f, 1f, 1f);
    public static readonly Color boostColor = new(1f, 0.55f, 0.15f, 1f);
    public static readonly Color checkpointColor = new(0.35f, 0.9f, 0.45f, 1f);
    public static readonly Color finishColor = new(0.95f, 0.3f, 0.3f, 1f);
    public static readonly Color obstacleColor = new(0.7f, 0.45f, 1f, 0.55f);

    private readonly Canvas m_canvas;
    private readonly ImagePool m_lines;
    private readonly ImagePool m_squares;
    private readonly ImagePool m_dots;
    private readonly List<Text> m_labels = [];
    /// <summary>
    /// Labels below this index belong to the current frame; those from it onwards are spares. The
    /// list grows to the largest number needed and does not shrink.
    /// </summary>
    private int m_labelsUsed;
    private readonly RectTransform m_labelLayer;
    private readonly GameObject m_help;
    /// <summary>
    /// Parent of the three pools and the label layer, so one SetActive hides all the course marks.
    /// Help, status and banner sit beside it under the canvas and are switched separately.
    /// </summary>
    private readonly GameObject m_world;
    private readonly Text m_status;
    private readonly GameObject m_drive;
    private readonly Text m_driveText;

    public EditorView(Transform parent)
    {
        GameObject canvasObject = RectTransform.CreateObject("EditorCanvas", parent);
        m_canvas = canvasObject.AddComponent<Canvas>();
        m_canvas.sortingOrder = 40;
        // Canvas units are measured against 720 by 1280, with width and height weighted equally.
        // The resulting factor is what scale reports.
        m_canvas.referenceResolution = new Vector2(720f, 1280f);
        m_canvas.matchWidthOrHeight = 0.5f;
        m_world = RectTransform.CreateObject("Course", canvasObject.transform);
        ((RectTransform)m_world.transform).StretchToParent();
        m_lines = new ImagePool(m_world.transform, "Lines", null);
        m_squares = new ImagePool(m_world.transform, "Squares", null);
        m_dots = new ImagePool(m_world.transform, "Dots", UISprites.RoundedRect(16));
        m_labelLayer = (RectTransform)RectTransform.CreateObject("Labels", m_world.transform).transform;
        m_labelLayer.StretchToParent();
        m_help = BuildHelp(canvasObject.transform);
        m_status = BuildStatus(canvasObject.transform);
        (m_drive, m_driveText) = BuildDriveBanner(canvasObject.transform);
    }

    /// Canvas units to screen pixels.
    public float scale => m_canvas.scaleFactor > 0f ? m_canvas.scaleFactor : 1f;

    public bool helpShown => m_help.activeSelf;

    public void ShowHelp(bool shown) => m_help.SetActive(shown);

    /// The editing overlay, or the test drive's banner.
    public void ShowEditing(bool editing)
    {
        m_world.SetActive(editing);
        // Switches the text's parent, so whatever surrounds the status line disappears along with
        // it.
        m_status.transform.parent!.gameObject.SetActive(editing);
        // Help comes back after a drive only if it was still wanted before it.
        m_help.SetActive(editing && m_helpWanted);
        m_drive.SetActive(!editing);
    }

    /// <summary>
    /// Remembers the choice apart from the panel's active state, which is also false during a test
    /// drive.
    /// </summary>
    private bool m_helpWanted = true;

    public void ToggleHelp()
    {
        m_helpWanted = !m_helpWanted;
        m_help.SetActive(m_helpWanted);
    }

    public void SetStatus(string text)
    {
        // Draw-time callers may pass the same text again; the label is touched only when the words
        // differ.
        if (m_status.text != text)
        {
            m_status.text = text;
        }
    }

    public void SetDriveText(string text)
    {
        if (m_driveText.text != text)
        {
            m_driveText.text = text;
        }
    }

    /// Draws the level's handles from the editor's geometry.
    public void Draw(LevelEditor editor)
    {
        float s = scale;
        m_lines.Begin();
        m_squares.Begin();
        m_dots.Begin();
        // The labels follow the same cycle as the pools: count from zero, take in call order, hide
        // the rest at the end.
        m_labelsUsed = 0;
        LevelData d = editor.level;
        Selection selected = editor.selection;

        // Patterns come first and keys last, roughly the reverse of HandleAt, which tests keys
        // before pickups and patterns last.
        DrawObstacles(editor, d, s, selected);
        DrawCurve(editor, s);
        for (int i = 0; i < d.checkpoints.Count; i++)
        {
            Post(editor, d.checkpoints[i], checkpointColor, CheckpointCaption, selected == new Selection(Handle.Checkpoint, i), s);
        }
        Post(editor, d.finish, finishColor, FinishCaption, selected.kind == Handle.Finish, s);
        for (int i = 0; i < d.gems.Count; i++)
        {
            Ring(editor.ScreenOfPoint(d.gems[i]), gemColor, selected == new Selection(Handle.Gem, i), s);
        }
        for (int i = 0; i < d.boosts.Count; i++)
        {
            Ring(editor.ScreenOfPoint(d.boosts[i]), boostColor, selected == new Selection(Handle.Boost, i), s);
        }
        DrawKeys(editor, d, s, selected);

        m_lines.End();
        m_squares.End();
        m_dots.End();
        // Labels left over from a fuller frame would otherwise stay at their old places.
        for (int i = m_labelsUsed; i < m_labels.Count; i++)
        {
            if (m_labels[i].gameObject.activeSelf)
            {
                m_labels[i].gameObject.SetActive(false);
            }
        }
    }

    private void DrawCurve(LevelEditor editor, float s)
    {
        (float from, float to) = editor.VisibleTimes();
        // Both times are clamped to 0..1, so a view wholly off one end of the course gives two
        // equal times and there is nothing to draw.
        if (to <= from)
        {
            return;
        }
        Vector2 last = editor.ScreenOfCurve(from);
        for (int i = 1; i <= CurveSegments; i++)
        {
            // The product is taken before the division, in floating point. From 0.2 to 0.4, step
            // 90 gives 0.2 + 0.2 * 90 / 180 = 0.3.
            Vector2 next = editor.ScreenOfCurve(from + (to - from) * i / CurveSegments);
            // The dark line is twice as wide as the bright one laid along it, leaving a rim of
            // 1.25 pixels on each side.
            m_lines.Line(last, next, 5f, shadow, s);
            m_lines.Line(last, next, 2.5f, curveColor, s);
            last = next;
        }
    }

    private void DrawKeys(LevelEditor editor, LevelData d, float s, Selection selected)
    {
        for (int i = 0; i < d.curve.Count; i++)
        {
            Vector2 at = editor.ScreenOfKey(i);
            // The index test applies to all three kinds, so a key counts as selected while either
            // of its tangents is held, and its tangents stay on show during that drag.
            bool keySelected = selected.kind is Handle.Key or Handle.InTangent or Handle.OutTangent && selected.index == i;
            if (keySelected)
            {
                foreach (Handle side in (ReadOnlySpan<Handle>)[Handle.InTangent, Handle.OutTangent])
                {
                    Vector2 end = editor.ScreenOfTangent(i, side == Handle.OutTangent);
                    m_lines.Line(at, end, 2f, tangentColor, s);
                    m_squares.Dot(end, TangentSize + 4f, shadow, s);
                    // With a tangent selected, that square takes the selection colour and the
                    // other keeps its own.
                    m_squares.Dot(end, TangentSize, selected.kind == side ? selectedColor : tangentColor, s);
                }
            }
            m_dots.Dot(at, KeySize + 5f, shadow, s);
            m_dots.Dot(at, KeySize, keySelected ? selectedColor : keyColor, s);
        }
    }

    private void DrawObstacles(LevelEditor editor, LevelData d, float s, Selection selected)
    {
        for (int i = 0; i < d.obstacles.Count; i++)
        {
            LevelObstacle o = d.obstacles[i];
            // A pattern stores only its start; the end comes from its length on this course.
            float end = o.time + LevelEdits.Length(d, o.pattern);
            Vector2 a = editor.ScreenOfCurve(o.time);
            Vector2 b = editor.ScreenOfCurve(end);
            bool on = selected == new Selection(Handle.Obstacle, i);
            Color c = on ? selectedColor with { a = 0.7f } : obstacleColor;
            // Raises the band 26 pixels above the curve. HandleAt tests for patterns at the same
            // height, so the two numbers must change together.
            Vector2 lift = new(0f, 26f);
            m_lines.Line(a + lift, b + lift, 14f, c, s);
            m_lines.Line(a, a + lift * 1.6f, 3f, c, s);
            m_lines.Line(b, b + lift * 1.6f, 3f, c, s);
            Label((a + b) * 0.5f + lift * 2.2f, o.pattern, on ? selectedColor : Color.white, s);
        }
        // The dragged pattern is still drawn at its old place; this extra band shows where it
        // would land, in the finish colour when it does not fit.
        if (editor.obstaclePreview is { } preview)
        {
            Vector2 a = editor.ScreenOfCurve(preview.start);
            Vector2 b = editor.ScreenOfCurve(preview.end);
            Color c = preview.fits ? selectedColor with { a = 0.45f } : finishColor with { a = 0.45f };
            m_lines.Line(a + new Vector2(0f, 26f), b + new Vector2(0f, 26f), 14f, c, s);
        }
    }

    private void Post(LevelEditor editor, float time, Color color, string caption, bool on, float s)
    {
        Vector2 foot = editor.ScreenOfCurve(time);
        // HandleAt looks for checkpoints and the finish 90 pixels above the curve, at this square,
        // so the two heights must agree.
        Vector2 top = foot + new Vector2(0f, 90f);
        m_lines.Line(foot, top, 7f, shadow, s);
        m_lines.Line(foot, top, 4f, on ? selectedColor : color, s);
        m_squares.Dot(top, PointSize, on ? selectedColor : color, s);
        Label(top + new Vector2(0f, 28f), caption, on ? selectedColor : color, s);
    }

    private void Ring(Vector2 at, Color color, bool on, float s)
    {
        // Selection shows in the 3-pixel rim, so a gem and a boost keep their own colours. The
        // discs are 28, 22 and 9.9 pixels wide, and the smallest makes the hole.
        m_dots.Dot(at, PointSize + 6f, on ? selectedColor : shadow, s);
        m_dots.Dot(at, PointSize, color, s);
        m_dots.Dot(at, PointSize * 0.45f, shadow, s);
    }

    private void Label(Vector2 at, string text, Color color, float s)
    {
        // Adds one label when all existing ones are taken this frame; after that the same objects
        // are reused.
        if (m_labelsUsed == m_labels.Count)
        {
            RectTransform rt = UIKit.Rect("Label", m_labelLayer, Vector2.Zero, new Vector2(260f, 40f), Vector2.Zero);
            Text made = UIKit.Label(rt, "", 22, Color.white);
            made.raycastTarget = false;
            m_labels.Add(made);
        }
        Text label = m_labels[m_labelsUsed++];
        if (!label.gameObject.activeSelf)
        {
            label.gameObject.SetActive(true);
        }
        // Compares references, which is cheaper than comparing letters. An equal text in another
        // instance is just assigned again.
        if (!ReferenceEquals(label.text, text))
        {
            label.text = text;
        }
        if (label.color != color)
        {
            label.color = color;
        }
        label.rectTransform.position = new Vector3(at, 0f);
    }
}

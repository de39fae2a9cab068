/*
 * Turns each frame's mouse and keyboard state into selection, level edits and camera moves. A
 * mouse gesture runs through Press, Drag and Release: Press records where everything stood, Drag
 * works from that record plus the pointer's total travel, and Release commits the whole gesture as
 * one undo step. The fields below carry that record and have meaning only between a press and its
 * release. Key commands go through Edit instead and act at the course time under the pointer.
 */
using System.Numerics;
using Vorrel.Engine;

namespace Vorrel.Editor;

public sealed partial class LevelEditor
{
    /// Screen pixels a press may move and still count as a click (it selects, nothing moves).
    public const float ClickSlop = 3f;

    /// Fraction of the view an arrow key pans per second.
    public const float PanSpeed = 0.9f;

    private string m_pattern = "";
    private bool m_pressed;
    private bool m_panning;
    /// <summary>
    /// Set once the pointer has gone beyond ClickSlop and kept until the next press, so a drag can
    /// return close to its start without becoming a click.
    /// </summary>
    private bool m_moved;
    private Vector2 m_pressScreen;
    private Vector2 m_panCentre;
    /// <summary>
    /// The level as text at the press: compared on release to see whether anything changed, and
    /// then used as the undo state.
    /// </summary>
    private string m_before = "";
    /// <summary>
    /// Course time between a pattern's start and the point where it was grabbed.
    /// </summary>
    private float m_grabOffset;
    private Vector2 m_pressCourse;
    /// <summary>
    /// Time in X and value or height in Y of the grabbed handle. Checkpoints and the finish use X
    /// alone; tangents and patterns leave it at zero and are dragged by other means.
    /// </summary>
    private Vector2 m_grabbed;

    /// The obstacle pattern the next O lays.
    public string nextPattern => m_pattern;

    private void HandleInput()
    {
        Camera? camera = Camera.main;
        if (camera == null || m_camera == null)
        {
            return;
        }
        var mouse = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        if (Input.GetMouseButtonDown(0))
        {
            Press(mouse);
        }
        else if (m_pressed && Input.GetMouseButton(0))
        {
            Drag(mouse, camera);
        }
        // Asks whether the button is up now, so a press and release within one frame runs both
        // Press and Release, and a gesture cannot outlast the button.
        if (m_pressed && !Input.GetMouseButton(0))
        {
            Release(mouse);
        }
        if (Input.mouseScrollDelta.Y != 0f)
        {
            m_camera.Zoom(Input.mouseScrollDelta.Y, mouse, camera);
        }
        HandleKeys(mouse, camera);
    }

    private void Press(Vector2 mouse)
    {
        m_pressed = true;
        m_moved = false;
        m_pressScreen = mouse;
        Selection hit = HandleAt(mouse);
        // A press on empty ground clears the selection and pans the view.
        m_panning = hit.kind == Handle.None;
        if (selection != hit)
        {
            selection = hit;
            m_statusDirty = true;
        }
        m_panCentre = m_camera!.centre;
        m_before = LevelFiles.Serialize(m_level);
        m_pressCourse = CourseUnder(mouse);
        // What the handle stood at: a drag moves it by the pointer's travel, so a grab never makes it jump.
        m_grabbed = hit.kind switch
        {
            Handle.Key => new Vector2(m_level.curve[hit.index].time, m_level.curve[hit.index].value),
            Handle.Gem => m_level.gems[hit.index],
            Handle.Boost => m_level.boosts[hit.index],
            Handle.Checkpoint => new Vector2(m_level.checkpoints[hit.index], 0f),
            Handle.Finish => new Vector2(m_level.finish, 0f),
            _ => Vector2.Zero,
        };
        if (hit.kind == Handle.Obstacle)
        {
            // Grabbing at 0.32 a pattern that starts at 0.30 stores 0.02; with the pointer later
            // at 0.50 the start becomes 0.48.
            m_grabOffset = TimeAt(CourseUnder(mouse).X) - m_level.obstacles[hit.index].time;
        }
    }

    private void Drag(Vector2 mouse, Camera camera)
    {
        // Below the threshold nothing moves, so a slightly shaky click only selects.
        if (!m_moved && Vector2.Distance(mouse, m_pressScreen) < ClickSlop)
        {
            return;
        }
        m_moved = true;
        if (m_panning)
        {
            // The course stays under the pointer.
            float perPixel = m_camera!.UnitsPerPixel(camera);
            // Measured from the centre at the press, so rounding does not build up over a long
            // drag. Moving 100 pixels right at 0.1 units per pixel shifts the centre 10 units
            // left.
            m_camera.centre = m_panCentre - (mouse - m_pressScreen) * perPixel;
            return;
        }
        Vector2 at = CourseUnder(mouse);
        Vector2 travel = at - m_pressCourse;
        // World distance divided by the course scale gives course time: with an xScale of 200, a
        // travel of 10 units adds 0.05.
        float time = m_grabbed.X + travel.X / m_level.xScale;
        int i = selection.index;
        switch (selection.kind)
        {
            case Handle.Key:
                LevelEdits.MoveKey(m_level, i, time, m_grabbed.Y + travel.Y / m_level.yScale);
                break;
            case Handle.InTangent:
            case Handle.OutTangent:
                DragTangent(i, at, selection.kind == Handle.OutTangent);
                break;
            case Handle.Gem:
                // The move returns the index to select, and the next Drag reads it from the
                // selection. Without this, a later step could move a different gem.
                selection = new Selection(Handle.Gem, LevelEdits.MovePoint(m_level.gems, i, time, PointHeight(time, at, travel)));
                break;
            case Handle.Boost:
                selection = new Selection(Handle.Boost, LevelEdits.MovePoint(m_level.boosts, i, time, PointHeight(time, at, travel)));
                break;
            case Handle.Checkpoint:
                selection = new Selection(Handle.Checkpoint, LevelEdits.MoveCheckpoint(m_level, i, time));
                break;
            case Handle.Finish:
                LevelEdits.MoveFinish(m_level, time);
                break;
            case Handle.Obstacle:
                // Laid on release: the course under it changes only once.
                float start = TimeAt(at.X) - m_grabOffset;
                // The level is not touched here; the preview holds the start, end and fit for the
                // view to draw and for Release to act on.
                obstaclePreview = (start, start + LevelEdits.Length(m_level, m_level.obstacles[i].pattern),
                    LevelEdits.ObstacleFits(m_level, i, m_level.obstacles[i].pattern, start));
                break;
        }
        m_statusDirty = true;
    }

    /// A dragged pickup's height over the ground: the pointer's, less where on the handle it was grabbed.
    private float PointHeight(float time, Vector2 at, Vector2 travel)
    {
        // With no travel the stored height is returned as it is, so rounding in the sums below
        // cannot alter it.
        if (travel == Vector2.Zero)
        {
            return m_grabbed.Y;
        }
        // How far above the handle's centre the press was. With ground at 10, a height of 3 and a
        // press at 13.5 this is 0.5; a pointer at 15.5 over ground at 11 then gives 15.5 - 11 -
        // 0.5 = 4.
        float grabbedAt = m_pressCourse.Y - GroundAt(m_grabbed.X).Y - m_grabbed.Y;
        return at.Y - GroundAt(time).Y - grabbedAt;
    }

    private void DragTangent(int i, Vector2 at, bool outSide)
    {
        CurveKeyData k = m_level.curve[i];
        float dx = at.X - WorldX(k.time);
        float dy = at.Y - WorldY(k.value);
        // The handle stays on its own side of the key.
        if (outSide ? dx < 0.05f : dx > -0.05f)
        {
            return;
        }
        // Converts a world slope to value per course time, the inverse of what ScreenOfTangent
        // does. With dx 10, dy 2, xScale 200 and yScale 20 the result is 0.2 * 200 / 20 = 2. The
        // side test above also keeps dx away from zero.
        float slope = dy / dx * m_level.xScale / m_level.yScale;
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        // Both sides of the key are set together unless Shift is held, which changes just the
        // dragged side.
        LevelEdits.SetTangent(m_level, i, slope, outSide, both: !shift);
    }

    private void Release(Vector2 mouse)
    {
        // The pointer's last move may come with the release itself (a quick drag, a remote desktop).
        if (Camera.main is { } camera && (m_moved || Vector2.Distance(mouse, m_pressScreen) >= ClickSlop))
        {
            Drag(mouse, camera);
        }
        m_pressed = false;
        // A click or a pan leaves the level alone, so there is nothing to commit.
        if (!m_moved || m_panning)
        {
            obstaclePreview = null;
            return;
        }
        if (selection.kind == Handle.Obstacle && obstaclePreview is { } preview)
        {
            obstaclePreview = null;
            LevelObstacle o = m_level.obstacles[selection.index];
            // Dragging a pattern changed only the preview, so refusing it needs no restore.
            if (!preview.fits)
            {
                Say("障碍放不下：与其他障碍重叠或超出赛道");
                return;
            }
            // The pattern is laid once, at the previewed start, and the selection follows it to
            // the index returned.
            selection = new Selection(Handle.Obstacle, LevelEdits.ReplaceObstacle(m_level, selection.index, o.pattern, preview.start));
        }
        // A drag that ends where it began gives the same text and adds no undo step.
        if (LevelFiles.Serialize(m_level) != m_before)
        {
            Committed(m_before);
        }
    }

    private void HandleKeys(Vector2 mouse, Camera camera)
    {
        bool ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        bool shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        float time = TimeAt(CourseUnder(mouse).X);
        if (ctrl)
        {
            if (Input.GetKeyDown(KeyCode.Z))
            {
                Undo(redo: shift);
            }
            else if (Input.GetKeyDown(KeyCode.Y))
            {
                Undo(redo: true);
            }
            else if (Input.GetKeyDown(KeyCode.S))
            {
                Save();
            }
            // Leaves before the plain keys, so a Ctrl combination does not also trigger a letter's
            // own command.
            return;
        }
        // Plain keys wait until the mouse is released, so a key edit cannot change the level or
        // its indices in the middle of a drag.
        if (m_pressed)
        {
            return;
        }
        if (Input.GetKeyDown(KeyCode.Return))
        {
            StartDrive();
        }
        else if (Input.GetKeyDown(KeyCode.H))
        {
            m_view!.ToggleHelp();
        }
        else if (Input.GetKeyDown(KeyCode.K))
        {
            // A negative index means the key was not added; it becomes null, and Edit then
            // restores the level and shows the message.
            Edit(() => LevelEdits.AddKey(m_level, m_curve, time) is int i and >= 0 ? new Selection(Handle.Key, i) : null, "这里放不下关键点：离旁边的太近");
        }
        else if (Input.GetKeyDown(KeyCode.G) || Input.GetKeyDown(KeyCode.B))
        {
            bool boost = Input.GetKeyDown(KeyCode.B);
            // Height is the pointer's distance above the ground, at least 1, so pointing at or
            // below the ground still places the pickup above it.
            float height = MathF.Max(1f, CourseUnder(mouse).Y - GroundAt(time).Y);
            Edit(() => boost
                ? new Selection(Handle.Boost, LevelEdits.AddPoint(m_level.boosts, time, height))
                : new Selection(Handle.Gem, LevelEdits.AddPoint(m_level.gems, time, height)), "");
        }
        else if (Input.GetKeyDown(KeyCode.C))
        {
            Edit(() => LevelEdits.AddCheckpoint(m_level, time) is int i and >= 0 ? new Selection(Handle.Checkpoint, i) : null, "检查点要放在起点和终点之间");
        }
        else if (Input.GetKeyDown(KeyCode.O))
        {
            Edit(() => LevelEdits.PlaceObstacle(m_level, m_pattern, time, m_curve) is int i and >= 0 ? new Selection(Handle.Obstacle, i) : null,
                "障碍放不下：与其他障碍重叠或超出赛道");
        }
        else if (Input.GetKeyDown(KeyCode.P))
        {
            NextPattern(shift ? -1 : 1);
        }
        else if (Input.GetKeyDown(KeyCode.F))
        {
            Edit(() => { LevelEdits.MoveFinish(m_level, time); return new Selection(Handle.Finish, 0); }, "");
        }
        else if (Input.GetKeyDown(KeyCode.T))
        {
            // Returning the current selection keeps it, since a theme change concerns no handle.
            Edit(() => { LevelEdits.StepTheme(m_level, shift ? -1 : 1); return selection; }, "");
        }
        else if (Input.GetKeyDown(KeyCode.Delete) || Input.GetKeyDown(KeyCode.Backspace))
        {
            DeleteSelected();
        }
        PanAndZoomKeys(camera, mouse);
    }

    private void PanAndZoomKeys(Camera camera, Vector2 mouse)
    {
        // Opposite keys held together cancel to zero.
        float h = (Input.GetKey(KeyCode.RightArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.LeftArrow) ? 1f : 0f);
        float v = (Input.GetKey(KeyCode.UpArrow) ? 1f : 0f) - (Input.GetKey(KeyCode.DownArrow) ? 1f : 0f);
        if (h != 0f || v != 0f)
        {
            float width = m_camera!.UnitsPerPixel(camera) * camera.pixelWidth;
            // Both axes use the view's width, so vertical and horizontal panning run at one speed.
            // A view 40 units wide pans 36 units a second, whatever the frame rate or time scale.
            m_camera.centre += new Vector2(h, v) * width * PanSpeed * Time.unscaledDeltaTime;
        }
        float zoom = (Input.GetKey(KeyCode.E) ? 1f : 0f) - (Input.GetKey(KeyCode.Q) ? 1f : 0f);
        if (zoom != 0f)
        {
            // Feeds the wheel's zoom at 6 units a second, so half a second of E adds up to a wheel
            // movement of 3. The fixed point is the middle of the view, where the wheel uses the
            // pointer.
            m_camera!.Zoom(zoom * 6f * Time.unscaledDeltaTime, new Vector2(camera.pixelWidth * 0.5f, camera.pixelHeight * 0.5f), camera);
        }
    }
}

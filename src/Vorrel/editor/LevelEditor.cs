using System.Numerics;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;

namespace Vorrel.Editor;

/// A handle of the level: its kind and its index in its list.
public readonly record struct Selection(Handle kind, int index)
{
    public static readonly Selection none = new(Handle.None, -1);
}

/// The level editor: the real level built from the file, handles over it to reshape the course and move what
/// lies on it, undo, save, and a test drive in the real race (the game manager, the level, the player's car)
/// that comes back to the editor as it was.
public sealed partial class LevelEditor : Component
{
    /// The level the editor opens: "short:N", "long:N", "capture:N" or "new" (the executable's --level).
    public static string choice { get; set; } = "short:1";

    /// Seconds the end of a test drive stays on screen before the editor comes back.
    public const float DriveEndPause = 2f;

    private enum Mode
    {
        Booting,
        Editing,
        Driving,
    }

    private Mode m_mode = Mode.Booting;
    private LevelData m_level = new();
    private readonly EditHistory m_history = new();
    private AnimationCurve m_curve = new();
    private EditorCamera? m_camera;
    private EditorView? m_view;
    private bool m_unsaved;
    private string m_message = "";
    private bool m_statusDirty = true;
    private bool m_framed;

    // The level objects: one build at a time through the game manager.
    private bool m_rebuildWanted;
    private bool m_loadPending;
    private Level? m_loadingFrom;
    private bool m_driveWanted;
    private float m_driveEndTimer = -1f;
    private double m_driveStart;
    private readonly Action<bool> m_onLevelEnd;

    public LevelEditor()
    {
        m_onLevelEnd = OnLevelEnd;
    }

    /// The level being edited (its data; the built level follows each edit).
    public LevelData level => m_level;

    public Selection selection { get; private set; } = Selection.none;

    /// Whether edits are not saved yet.
    public bool unsaved => m_unsaved;

    /// The editing overlay is up (not test-driving, not loading).
    public bool editing => m_mode == Mode.Editing;

    /// A test drive is under way.
    public bool driving => m_mode == Mode.Driving;

    /// The last thing the editor said (saved, refused, test drive over).
    public string message => m_message;

    public EditorCamera? view => m_camera;

    public EditorView? overlay => m_view;

    protected override void OnDestroy()
    {
        GameManager.OnLevelEnd -= m_onLevelEnd;
    }

    protected override void Update()
    {
        switch (m_mode)
        {
            case Mode.Booting:
                Boot();
                return;
            case Mode.Editing:
                SyncCurve();
                HandleInput();
                break;
            case Mode.Driving:
                UpdateDrive();
                break;
        }
        KeepLevelBuilt();
        if (!m_framed && !m_loadPending && GameManager.Instance?.currentLevel?.vehicle != null)
        {
            m_framed = true;
            FrameStart();
        }
        if (m_mode == Mode.Editing && m_camera != null && m_view != null)
        {
            m_camera.Apply();
            if (Camera.main is { } camera)
            {
                m_camera.SyncCamera(camera);
            }
            SyncCurve();
            m_view.Draw(this);
            if (m_statusDirty)
            {
                m_statusDirty = false;
                m_view.SetStatus(StatusText());
            }
        }
    }

    private void Boot()
    {
        ApplicationManager.datas.sessionOnly = true;
        string? name = LevelFiles.Resolve(choice, ApplicationManager.assets, Application.contentPath, out string error);
        if (name != null)
        {
            try
            {
                m_level = LevelFiles.Open(Application.contentPath, name);
            }
            catch (ContentException e)
            {
                error = e.Message;
                name = null;
            }
        }
        if (name == null)
        {
            Debug.LogError($"The level editor cannot open {choice}: {error}");
            RaceOptions.error = error;
            Application.Quit();
            m_mode = Mode.Editing;
            enabled = false;
            return;
        }
        GameManager.OnLevelEnd += m_onLevelEnd;
        m_pattern = ApplicationManager.assets.obstacles.Count > 0 ? ApplicationManager.assets.obstacles[0] : "";
        m_camera = new EditorCamera(transform);
        m_view = new EditorView(transform);
        FrameStart();
        m_framed = false;
        m_mode = Mode.Editing;
        m_rebuildWanted = true;
        Debug.Log($"Level editor: {name} ({LevelFiles.PathOf(Application.contentPath, name)})");
    }

    /// The first view: from the car at the start line (in races with opponents the start zone lies before the
    /// course's first key) on into the course.
    private void FrameStart()
    {
        float aspect = Screen.height > 0 ? (float)Screen.width / Screen.height : 1f;
        m_camera!.distance = aspect < 1f ? 100f : 55f;
        float halfWidth = m_camera.distance * MathF.Tan(30f * MathF.PI / 180f) * aspect;
        float halfHeight = m_camera.distance * MathF.Tan(30f * MathF.PI / 180f);
        Vector2 from = GameManager.Instance?.currentLevel?.vehicle is { } car
            ? new Vector2(car.transform.position.X, car.transform.position.Y)
            : GroundAt(0f);
        // The course a little under the middle: the key list takes the top, nothing lies under the ground.
        m_camera.centre = new Vector2(from.X + halfWidth * 0.7f, (from.Y + GroundAt(0f).Y) * 0.5f + halfHeight * 0.45f);
        m_camera.Apply();
    }

    /// Keeps the built level in step with the data: at most one build in flight through the game manager.
    private void KeepLevelBuilt()
    {
        GameManager? manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }
        if (m_loadPending)
        {
            if (manager.currentLevel == null || ReferenceEquals(manager.currentLevel, m_loadingFrom))
            {
                return;
            }
            m_loadPending = false;
        }
        if (!m_rebuildWanted)
        {
            return;
        }
        m_rebuildWanted = false;
        m_loadPending = true;
        m_loadingFrom = manager.currentLevel;
        RaceOptions.theme = m_level.enviroType;
        LevelData built = LevelFiles.Clone(m_level);
        manager.LoadLevel(new Template<Level>(m_level.name, () =>
        {
            Level level = RaceTemplates.BuildLevel(built.name, built, false);
            // An edited course is not the level its ghost was driven on.
            level.ghostName = "";
            return level;
        }), -1);
    }

    /// The edit is made: one undo step, the level rebuilt, the file out of date.
    private void Committed(string before)
    {
        m_history.Record(before);
        Changed();
    }

    private void Changed()
    {
        m_unsaved = true;
        m_rebuildWanted = true;
        m_statusDirty = true;
        SyncCurve();
    }

    private void Say(string text)
    {
        m_message = text;
        m_statusDirty = true;
        Debug.Log("Level editor: " + text);
    }

    private string StatusText()
    {
        string what = selection.kind switch
        {
            Handle.Key => $"关键点 {selection.index + 1}/{m_level.curve.Count}",
            Handle.InTangent or Handle.OutTangent => $"关键点 {selection.index + 1} 的切线",
            Handle.Gem => $"宝石 {selection.index + 1}/{m_level.gems.Count}",
            Handle.Boost => $"加速道具 {selection.index + 1}/{m_level.boosts.Count}",
            Handle.Checkpoint => $"检查点 {selection.index + 1}",
            Handle.Obstacle => $"障碍 {m_level.obstacles[selection.index].pattern}",
            Handle.Finish => "终点",
            _ => "未选中",
        };
        string saved = m_unsaved ? "未保存" : "已保存";
        string text = $"{m_level.name}　主题：{EditorView.ThemeName(m_level.enviroType)}　{what}　{saved}　下一个障碍：{m_pattern}";
        return m_message.Length > 0 ? text + "　" + m_message : text;
    }

    /// Keeps the editor's curve (the one the overlay draws and places by) equal to the data's keys.
    private void SyncCurve()
    {
        List<CurveKeyData> keys = m_level.curve;
        if (m_curve.length != keys.Count)
        {
            m_curve = m_level.BuildCurve();
            return;
        }
        for (int i = 0; i < keys.Count; i++)
        {
            CurveKeyData k = keys[i];
            Keyframe f = m_curve[i];
            if (f.time != k.time || f.value != k.value || f.inTangent != k.inTangent || f.outTangent != k.outTangent)
            {
                m_curve.MoveKey(i, new Keyframe(k.time, k.value, k.inTangent, k.outTangent));
            }
        }
    }
}

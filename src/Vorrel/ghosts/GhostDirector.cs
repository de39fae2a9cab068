using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel;

/// Records every race on a hand-made level at the fixed step and replays the level's best run beside it as a
/// ghost. A win faster than the kept best (or the first win) becomes the new ghost file; a race that was lost
/// on the way, even if resumed at a checkpoint, is never kept.
public sealed class GhostDirector : Component
{
    private readonly GhostRun m_recording = new();
    private readonly GhostRun m_best = new();
    private readonly Action<bool> m_onLevelEnd;
    private Level? m_level;
    private string? m_path;
    private uint m_signature;
    private bool m_hasBest;
    private bool m_running;
    private bool m_done;
    private bool m_spoiled;
    private GhostCar? m_car;

    public GhostDirector()
    {
        m_onLevelEnd = OnLevelEnd;
    }

    /// The last race won beat the level's kept best (the win popup says so).
    public static bool recordFell { get; private set; }

    /// Seconds of the level's best run, if there is one.
    public float? bestSeconds => m_hasBest ? m_best.seconds : null;

    /// The ghost now on the course (tests, screenshots).
    public GhostCar? ghost => m_car;

    /// Samples recorded in this race so far.
    public int recorded => m_recording.count;

    protected override void Awake()
    {
        recordFell = false;
        GameManager.OnLevelEnd += m_onLevelEnd;
    }

    protected override void OnDestroy()
    {
        GameManager.OnLevelEnd -= m_onLevelEnd;
    }

    protected override void FixedUpdate()
    {
        GameManager? manager = GameManager.Instance;
        Level? level = manager?.currentLevel;
        if (!ReferenceEquals(level, m_level))
        {
            OnNewLevel(level);
        }
        if (manager == null || level == null || m_path == null || m_done || manager.gameState != GameState.InGame)
        {
            return;
        }
        if (level.vehicle?.rigidBody is not { } body)
        {
            return;
        }
        if (!m_running)
        {
            // The run begins with the first step the player may drive.
            if (!manager.canInput)
            {
                return;
            }
            m_running = true;
            m_recording.Clear();
            m_recording.step = Time.fixedDeltaTime;
        }
        m_recording.Add(body.position.X, body.position.Y, body.rotation);
        if (m_car != null)
        {
            // The ghost's run may have been recorded at another step: it is replayed by time.
            m_car.Pose(m_best, (int)((m_recording.count - 1) * m_recording.step / m_best.step + 0.5f));
        }
    }

    private void OnNewLevel(Level? level)
    {
        m_level = level;
        m_path = null;
        m_car = null;
        m_running = false;
        m_done = false;
        m_spoiled = false;
        m_hasBest = false;
        m_recording.Clear();
        if (level == null || level.ghostName.Length == 0)
        {
            return;
        }
        recordFell = false;
        m_path = GhostFile.PathOf(Application.persistentDataPath, level.ghostName);
        m_signature = level.ghostSignature;
        m_hasBest = GhostFile.Read(m_path, m_signature, m_best) == GhostFile.Outcome.Read;
        if (m_hasBest)
        {
            Debug.Log($"Ghost of {level.ghostName}: the best run, {m_best.seconds:F2} s");
            m_car = GhostCar.Build(level.transform);
            m_car.Pose(m_best, 0);
        }
    }

    private void OnLevelEnd(bool won)
    {
        if (m_path == null || !m_running)
        {
            return;
        }
        m_running = false;
        if (!won)
        {
            // Resumed at a checkpoint, the run is not one drive from start to finish.
            m_spoiled = true;
            return;
        }
        m_done = true;
        if (m_spoiled || m_recording.overflowed || m_recording.count == 0)
        {
            return;
        }
        bool first = !m_hasBest;
        if (!first && m_recording.seconds >= m_best.seconds)
        {
            return;
        }
        recordFell = !first;
        Debug.Log($"Best run on {m_level?.ghostName}: {m_recording.seconds:F2} s" + (first ? "" : $" (was {m_best.seconds:F2} s)"));
        GhostFile.Write(m_path, m_recording, m_signature);
        m_best.CopyFrom(m_recording);
        m_hasBest = true;
    }
}

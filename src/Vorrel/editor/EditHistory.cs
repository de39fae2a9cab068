namespace Vorrel.Editor;

/// Undo and redo as whole-level snapshots in the file format: each edit (a whole drag is one) pushes the level
/// as it was before.
public sealed class EditHistory
{
    /// Steps kept; the oldest go first.
    public const int Depth = 200;

    private readonly LinkedList<string> m_undo = new();
    private readonly Stack<string> m_redo = new();

    public bool canUndo => m_undo.Count > 0;

    public bool canRedo => m_redo.Count > 0;

    /// Call before an edit changes the level.
    public void Record(LevelData before) => Record(LevelFiles.Serialize(before));

    /// The level as it was before an edit, in the file format (taken when a drag began).
    public void Record(string before)
    {
        m_undo.AddLast(before);
        if (m_undo.Count > Depth)
        {
            m_undo.RemoveFirst();
        }
        m_redo.Clear();
    }

    /// Puts the level back as it was before the last edit; false when there is none.
    public bool Undo(LevelData level) => Step(level, m_undo.Count > 0 ? TakeLast() : null, m_redo.Push);

    /// Makes the last undone edit again; false when there is none.
    public bool Redo(LevelData level) => Step(level, m_redo.Count > 0 ? m_redo.Pop() : null, s => m_undo.AddLast(s));

    private string TakeLast()
    {
        string last = m_undo.Last!.Value;
        m_undo.RemoveLast();
        return last;
    }

    private static bool Step(LevelData level, string? snapshot, Action<string> keepCurrent)
    {
        if (snapshot == null)
        {
            return false;
        }
        keepCurrent(LevelFiles.Serialize(level));
        LevelData state = ContentJson.Parse<LevelData>(snapshot, "(undo)");
        state.name = level.name;
        LevelEdits.Restore(level, state);
        return true;
    }
}

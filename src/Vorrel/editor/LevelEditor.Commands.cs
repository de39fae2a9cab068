/*
 * Carries out the editor's commands: single edits, undo and redo, saving, pattern cycling and
 * deletion. Edit is the common path for changes made by a key: it takes a serialized copy of the
 * level, runs the change, then either restores the copy or hands it to Committed as the state to
 * undo to. Each change returns the selection to show afterwards, or null to be refused. Mouse
 * drags do not pass through here; they compare and commit on release.
 */
using Vorrel.Engine;

namespace Vorrel.Editor;

public sealed partial class LevelEditor
{
    /// One edit from a key: applied, then one undo step; null from `apply` refuses it with `refusal` said.
    private void Edit(Func<Selection?> apply, string refusal)
    {
        string before = LevelFiles.Serialize(m_level);
        Selection? made = apply();
        if (made is not { } selected)
        {
            // The change may have altered the level before giving up, so the level is put back
            // from the text taken at the start.
            LevelEdits.Restore(m_level, ContentJson.Parse<LevelData>(before, "(edit)"));
            Say(refusal);
            return;
        }
        selection = selected;
        // A change that leaves the level as it was, such as moving the finish to where it stands,
        // still sets the selection but adds no undo step.
        if (LevelFiles.Serialize(m_level) != before)
        {
            m_message = "";
            Committed(before);
        }
        m_statusDirty = true;
    }

    /// Ctrl+Z, Ctrl+Y (Ctrl+Shift+Z).
    public void Undo(bool redo)
    {
        if (redo ? m_history.Redo(m_level) : m_history.Undo(m_level))
        {
            // Indices in the old selection may name another item, or none, in the restored level.
            selection = Selection.none;
            Changed();
            Say(redo ? "已重做" : "已撤销");
        }
        else
        {
            Say(redo ? "没有可重做的修改" : "没有可撤销的修改");
        }
    }

    /// Ctrl+S: the level's own file in the content folder the game runs from.
    public void Save()
    {
        try
        {
            string path = LevelFiles.Save(Application.contentPath, m_level);
            // Reached only when Save has returned, so a failed write leaves the level marked as
            // unsaved.
            m_unsaved = false;
            Say("已保存：" + Path.GetFileName(path));
        }
        catch (ContentException e)
        {
            Say("无法保存：" + e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say("无法保存：" + e.Message);
        }
    }

    /// P: the next pattern of the catalogue for O, and for the selected pattern if one is.
    private void NextPattern(int step)
    {
        List<string> names = ApplicationManager.assets.obstacles;
        if (names.Count == 0)
        {
            return;
        }
        int at = names.IndexOf(m_pattern);
        // The second remainder keeps the index from going negative: with five names, stepping back
        // from 0 gives (-1 % 5 + 5) % 5 = 4. A name not in the list counts as -1, so a step
        // forward starts at the first.
        m_pattern = names[((at + step) % names.Count + names.Count) % names.Count];
        if (selection.kind == Handle.Obstacle)
        {
            int i = selection.index;
            float time = m_level.obstacles[i].time;
            Edit(() =>
            {
                int placed = LevelEdits.ReplaceObstacle(m_level, i, m_pattern, time);
                // The swap is judged by its result: if the entry at the returned index does not
                // carry the new pattern, the edit is refused. The choice for the next O stays
                // changed even then, so pressing P again goes on to the following pattern.
                return m_level.obstacles[placed].pattern == m_pattern ? new Selection(Handle.Obstacle, placed) : null;
            }, $"{m_pattern} 放不下：与其他障碍重叠或超出赛道");
        }
        m_statusDirty = true;
    }

    private void DeleteSelected()
    {
        // Read before the edit runs, because Edit replaces the selection. With nothing selected no
        // case matches and nothing happens.
        int i = selection.index;
        switch (selection.kind)
        {
            case Handle.Key or Handle.InTangent or Handle.OutTangent:
                Edit(() => LevelEdits.RemoveKey(m_level, i) ? Selection.none : null, "起点和终点的关键点不能删除");
                break;
            case Handle.Gem:
                // The refusal text is empty because this change does not return null; the same
                // holds for the other cases that pass one.
                Edit(() => { m_level.gems.RemoveAt(i); return Selection.none; }, "");
                break;
            case Handle.Boost:
                Edit(() => { m_level.boosts.RemoveAt(i); return Selection.none; }, "");
                break;
            case Handle.Checkpoint:
                Edit(() => { m_level.checkpoints.RemoveAt(i); return Selection.none; }, "");
                break;
            case Handle.Obstacle:
                Edit(() => { LevelEdits.RemoveObstacle(m_level, i); return Selection.none; }, "");
                break;
            case Handle.Finish:
                Say("终点不能删除，可以用 F 移动");
                break;
        }
    }
}

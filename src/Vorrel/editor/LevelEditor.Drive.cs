using System.Globalization;
using Vorrel.Engine;
using Vorrel.Scene.MainScene;
using Vorrel.Types;

namespace Vorrel.Editor;

public sealed partial class LevelEditor
{
    /// Enter: the level as edited, raced at once with the player's car; Escape or the race's end comes back.
    public void StartDrive()
    {
        if (m_mode != Mode.Editing)
        {
            return;
        }
        m_mode = Mode.Driving;
        m_driveWanted = true;
        m_driveEndTimer = -1f;
        m_rebuildWanted = true;
        m_camera!.active = false;
        m_view!.ShowEditing(false);
        m_view.SetDriveText("试驾准备中…");
    }

    private void UpdateDrive()
    {
        GameManager? manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }
        if (Input.GetKeyDown(KeyCode.Escape))
        {
            BackToEditor();
            return;
        }
        if (m_driveWanted)
        {
            // The fresh level is built and its car placed: go.
            if (m_loadPending || m_rebuildWanted || manager.currentLevel?.vehicle == null)
            {
                return;
            }
            m_driveWanted = false;
            manager.StartLevel();
            m_driveStart = Time.timeAsDouble;
            m_view!.SetDriveText("试驾中　按住鼠标或空格前进　Esc 返回编辑器");
            return;
        }
        if (m_driveEndTimer >= 0f)
        {
            m_driveEndTimer -= Time.unscaledDeltaTime;
            if (m_driveEndTimer < 0f)
            {
                BackToEditor();
            }
        }
    }

    private void OnLevelEnd(bool won)
    {
        if (m_mode != Mode.Driving || m_driveWanted)
        {
            return;
        }
        float seconds = (float)(Time.timeAsDouble - m_driveStart);
        string text = won ? $"试驾完成：{seconds.ToString("F1", CultureInfo.InvariantCulture)} 秒" : "试驾失败";
        m_view!.SetDriveText(text + "　马上回到编辑器");
        m_message = text;
        m_driveEndTimer = DriveEndPause;
    }

    /// Back where the editing was: same view, same selection, the level rebuilt with its car at the start.
    public void BackToEditor()
    {
        GameManager? manager = GameManager.Instance;
        if (manager != null)
        {
            manager.StopOnGoingLevel();
            manager.gameState = GameState.InMenu;
        }
        m_mode = Mode.Editing;
        m_driveWanted = false;
        m_driveEndTimer = -1f;
        m_rebuildWanted = true;
        m_pressed = false;
        m_camera!.active = true;
        m_view!.ShowEditing(true);
        m_statusDirty = true;
    }
}

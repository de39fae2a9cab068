/*
 * Writes the debug menu's captions from its current state. UpdateBtnStatus sets the switches and
 * the chosen environment and levels at once, while the loaded level's name goes through the
 * ShowLevelNameCR coroutine. SetText skips a button that was not built, so a partly filled menu
 * can still be refreshed.
 */
using System.Collections;

namespace Vorrel.Scene.MainScene.UI;

public sealed partial class CheatMenu
{
    public const string HudVisible = "HUD : Visible";
    public const string HudHidden = "HUD : Hidden";

    /// The buttons' labels from the menu's state; the loaded level's name a couple of frames later, once it is in.
    public void UpdateBtnStatus()
    {
        if (m_hudState != null)
        {
            m_hudState.SetState(isHUDVisible);
        }
        else if (m_hudBtn != null)
        {
            m_hudBtn.text = isHUDVisible ? HudVisible : HudHidden;
        }
        // A coroutine cannot start on an inactive object, so the level name is left as it was in
        // that case.
        if (gameObject.activeInHierarchy)
        {
            StartCoroutine(ShowLevelNameCR());
        }
        SetText(m_forceEnviroBtn, "FORCE LOAD ENVIRO : " + (forceEnviro ? "ON" : "OFF"));
        SetText(m_multiBtn, "FAKE MULTI : " + (ApplicationManager.config.game.cohortFakeMulti != 0 ? "ON" : "OFF"));
        SetText(m_LoadEnviroBtn, SelectedEnviro().ToString());
        SetText(m_LoadLongLevelBtn, Selected(LevelType.LONG));
        SetText(m_LoadShortLevelBtn, Selected(LevelType.SHORT));
        SetText(m_LoadCaptureLevelBtn, Selected(LevelType.CAPTURE));
    }

    private IEnumerator ShowLevelNameCR()
    {
        yield return null;
        yield return null;
        if (m_currentLoadedLevelTxt != null)
        {
            m_currentLoadedLevelTxt.text = "CURRENT LEVEL : " + (GameManager.Instance?.currentLevel is { } level ? level.name : "-");
        }
    }

    private string Selected(LevelType levelType)
    {
        string[] list = List(levelType);
        int index = m_currentLevelIndexes[(int)levelType];
        // An index past the end, as with an empty list, gives "NONE"; an empty entry inside the
        // list shows the random level's name instead.
        return index < list.Length ? (string.IsNullOrEmpty(list[index]) ? ApplicationManager.assets.randomLevel : list[index]) : "NONE";
    }

    private static void SetText(Vorrel.UI.PushButton? button, string text)
    {
        if (button != null)
        {
            button.text = text;
        }
    }
}

/*
 * Wires the developer menu's buttons to actions on the running game. Awake subscribes a handler to
 * each button the builder supplied and records the pair, and OnDestroy takes those subscriptions
 * off again. The arrow buttons only move a selection (one index per level list, one for the
 * theme); a separate load button turns the selection into a level or theme through GameManager.
 * Several actions write to shared state that outlives the click: the saved progress, the cohort
 * settings in the config and the theme in RaceOptions. Handlers that change what the menu displays
 * finish with UpdateBtnStatus, and those that change the saved progress or owned items also
 * refresh the main panel.
 */
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the builder sets them

/// The developer's level menu (`vorrel --debug`): loads any hand-made level of the short, long and capture
/// lists, forces a theme, toggles the multi-car cohort, skips levels, changes the coins and hides the HUD.
public sealed partial class CheatMenu : Component
{
    /// <summary>
    /// The numeric values are positions in m_currentLevelIndexes, which Awake sizes to three, so a
    /// new member needs a larger array and its own arm in List.
    /// </summary>
    public enum LevelType
    {
        LONG = 0,
        SHORT = 1,
        CAPTURE = 2,
    }

    public const ulong SmallMoney = 500;
    /// The consent question is a panel, not a popup of the UI manager: its button shows it.
    public const string ConsentButton = "GDPRPopup";
    public const ulong BigMoney = 100000;

    public static CheatMenu? Instance { get; private set; }

    public GameObject? m_menuGO;
    public PushButton? m_skipLevelBtn;
    public PushButton? m_hudBtn;
    public PushButton? m_multiBtn;
    public PushButton? m_smallMoneyBtn;
    public PushButton? m_BigMoneyBtn;
    public PushButton? m_resetMoneyBtn;
    public PushButton? m_unlockAllSkinBtn;
    public PushButton? m_forceEnviroBtn;
    /// <summary>
    /// Index 0 is the left arrow and index 1 the right, as in the three level arrays below.
    /// </summary>
    public PushButton[] m_enviroSelectBtns = [];
    public PushButton? m_LoadEnviroBtn;
    public PushButton[] m_captureSelectBtns = [];
    public PushButton[] m_longSelectBtns = [];
    public PushButton[] m_shortSelectBtns = [];
    public PushButton? m_LoadCaptureLevelBtn;
    public PushButton? m_LoadLongLevelBtn;
    public PushButton? m_LoadShortLevelBtn;
    public PushButton? m_showBtn;
    public PushButton? m_quitBtn;
    public Text? m_currentLoadedLevelTxt;
    /// The HUD button shows the HUD's state with its icon and label.
    public UISettingsButton? m_hudState;
    /// Buttons that open the popups no flow of the game opens yet, by popup type name.
    public readonly List<(PushButton button, string popup)> m_popupBtns = [];
    public GDPRPopup? m_consent;

    /// <summary>
    /// Written only when a load goes ahead, not when an arrow is pressed; LONG until then.
    /// </summary>
    public LevelType m_currentLevelType;
    /// <summary>
    /// The selected position in each level list, indexed by LevelType. Empty until Awake runs.
    /// </summary>
    public int[] m_currentLevelIndexes = [];
    public int m_currentEnviroType;
    /// <summary>
    /// Null until a load from this menu has found its template.
    /// </summary>
    public Template<Level>? m_lastLevelLoaded;
    public bool forceEnviro;
    public bool isHUDVisible = true;
    /// The HUD's root; hidden by its group so the UI manager's panel state stays as it is.
    public CanvasGroup? hudGO;

    /// <summary>
    /// Keeps the exact delegate given to each button. The popup buttons use lambdas, which could
    /// not be unsubscribed without the stored instance.
    /// </summary>
    private readonly List<(PushButton button, Action handler)> m_wired = [];
    /// <summary>
    /// What RaceOptions.theme held when forcing was switched on, null meaning no theme was set.
    /// </summary>
    private EnviroType? m_themeBeforeForce;
    /// <summary>
    /// Flipped before it is used, so the first press shows the restored answer (true) and the
    /// second the other.
    /// </summary>
    private bool m_restored;

    public int LastLoadedIndex => m_currentLevelIndexes[(int)m_currentLevelType];

    public int CurrentEnviroType => m_currentEnviroType;

    public Template<Level>? LastLoadedLevel => m_lastLevelLoaded;

    /// <summary>
    /// The builder has to fill the button fields before this runs, because a button that is still
    /// null here is passed over and gets no handler later.
    /// </summary>
    protected override void Awake()
    {
        Instance = this;
        m_currentLevelIndexes = new int[3];
        Wire(m_skipLevelBtn, OnClickSkipBtn);
        Wire(m_hudBtn, OnClickHudBtn);
        Wire(m_multiBtn, OnClickMultiBtn);
        Wire(m_smallMoneyBtn, OnClickSmallMoneyBtn);
        Wire(m_BigMoneyBtn, OnClickBigMoneyBtn);
        Wire(m_resetMoneyBtn, OnClickMoneyResetBtn);
        Wire(m_unlockAllSkinBtn, OnClickAllSkinBtn);
        Wire(m_forceEnviroBtn, OnClickForceEnviroBtn);
        Wire(At(m_enviroSelectBtns, 0), OnClickEnviroSelectLeft);
        Wire(At(m_enviroSelectBtns, 1), OnClickEnviroSelectRight);
        Wire(m_LoadEnviroBtn, OnClickLoadEnviro);
        Wire(At(m_captureSelectBtns, 0), OnClickCaptureLeft);
        Wire(At(m_captureSelectBtns, 1), OnClickCaptureRight);
        Wire(At(m_longSelectBtns, 0), OnClickLongLeft);
        Wire(At(m_longSelectBtns, 1), OnClickLongRight);
        Wire(At(m_shortSelectBtns, 0), OnClickShortLeft);
        Wire(At(m_shortSelectBtns, 1), OnClickShortRight);
        Wire(m_LoadCaptureLevelBtn, OnClickLoadCaptureLevel);
        Wire(m_LoadLongLevelBtn, OnClickLoadLongLevel);
        Wire(m_LoadShortLevelBtn, OnClickLoadShortLevel);
        Wire(m_showBtn, OnClickShowBtn);
        Wire(m_quitBtn, OnClickQuit);
        foreach ((PushButton button, string popup) in m_popupBtns)
        {
            // The loop variable is new in each pass, so every button keeps its own popup name.
            Wire(button, () => OpenPopup(popup));
        }
    }

    protected override void OnDestroy()
    {
        foreach ((PushButton button, Action handler) in m_wired)
        {
            button.onClick -= handler;
        }
        m_wired.Clear();
        // A newer menu may already have taken the static reference; only the current holder clears
        // it.
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void Start() => UpdateBtnStatus();

    /// <summary>
    /// A short or empty array gives null, which Wire ignores, so a layout may leave arrows out.
    /// </summary>
    private static PushButton? At(PushButton[] buttons, int index) => index < buttons.Length ? buttons[index] : null;

    private void Wire(PushButton? button, Action handler)
    {
        if (button != null)
        {
            button.onClick += handler;
            m_wired.Add((button, handler));
        }
    }

    /// In a race: won at once and the menu steps aside; in the menu: the progress moves on and the next level
    /// loads; at the end of a race: nothing.
    public void OnClickSkipBtn()
    {
        GameManager? manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }
        switch (manager.gameState)
        {
            case GameState.InGame:
                manager.currentLevel?.OnLevelWon();
                m_menuGO?.SetActive(false);
                break;
            case GameState.InMenu:
                GameDatas datas = ApplicationManager.datas;
                // Progress moves only when the level on show is the one the progress points at:
                // with both at 4 it becomes 5 and the post-game count returns to 0. If they
                // differ, progress stays and the post-game count goes up by one. The total rises
                // either way, and all of it is saved before the next level is requested.
                if (datas.levelProgression == manager.CurrentLevelIndex)
                {
                    datas.levelProgression += 1;
                    datas.postGameLevelDoneCount = 0;
                }
                else
                {
                    datas.postGameLevelDoneCount += 1;
                }
                datas.totalLevelDoneCount += 1;
                ApplicationManager.SaveGameDatas();
                manager.LoadNextLevel();
                RefreshMenu();
                break;
        }
    }

    public void OnClickHudBtn()
    {
        isHUDVisible = !isHUDVisible;
        UpdateBtnStatus();
        if (hudGO != null)
        {
            hudGO.alpha = isHUDVisible ? 1f : 0f;
            // Zero alpha only makes the group invisible; raycasts are switched off too so that the
            // hidden HUD does not catch taps.
            hudGO.blocksRaycasts = isHUDVisible;
        }
    }

    public void OnClickMultiBtn()
    {
        GameSettings game = ApplicationManager.config.game;
        // Any non-zero value turns to 0, and 0 turns to 1. The level load follows the change so
        // that it runs with the new setting.
        game.cohortFakeMulti = game.cohortFakeMulti != 0 ? 0 : 1;
        GameManager.Instance?.LoadNextLevel();
        UpdateBtnStatus();
    }

    public void OnClickSmallMoneyBtn() => ApplicationManager.AddSoftCurrency(SmallMoney);

    public void OnClickBigMoneyBtn() => ApplicationManager.AddSoftCurrency(BigMoney);

    public void OnClickMoneyResetBtn()
    {
        ulong balance = ApplicationManager.datas.softCurrency;
        if (balance > 0)
        {
            ApplicationManager.RemoveSoftCurrency(balance);
        }
    }

    /// Every body, wheel, flag and trail of the catalogue becomes owned (cars stay the garage's).
    public void OnClickAllSkinBtn()
    {
        GameDatas datas = ApplicationManager.datas;
        bool changed = false;
        foreach (UnlockableContentType type in (ReadOnlySpan<UnlockableContentType>)[UnlockableContentType.BODY, UnlockableContentType.WHEEL, UnlockableContentType.FLAG, UnlockableContentType.FX])
        {
            int count = datas.GetUnlockableContentArray(type).Length;
            for (int i = 0; i < count; i++)
            {
                // The compound assignment always evaluates its right side, so unlocking carries on
                // after the first success; a short-circuiting "or" would stop calling
                // UnlockContent there.
                changed |= datas.UnlockContent(type, i);
            }
        }
        if (changed)
        {
            datas.dirty = true;
            ApplicationManager.SaveGameDatas();
            RefreshMenu();
        }
    }

    /// While on, every level the game loads takes the selected theme (as `--theme` does).
    public void OnClickForceEnviroBtn()
    {
        forceEnviro = !forceEnviro;
        if (forceEnviro)
        {
            // Saved once, at switch-on. Stepping through themes while forcing rewrites
            // RaceOptions.theme but not this copy, so switching off brings back the earlier
            // choice: null, two steps, off gives null again.
            m_themeBeforeForce = RaceOptions.theme;
            RaceOptions.theme = SelectedEnviro();
        }
        else
        {
            RaceOptions.theme = m_themeBeforeForce;
        }
        UpdateBtnStatus();
    }

    public void OnClickEnviroSelectLeft() => StepEnviro(-1);

    public void OnClickEnviroSelectRight() => StepEnviro(1);

    private void StepEnviro(int inc)
    {
        m_currentEnviroType = Wrap(m_currentEnviroType + inc, ApplicationManager.assets.listEnviroRealist.Count);
        if (forceEnviro)
        {
            RaceOptions.theme = SelectedEnviro();
        }
        UpdateBtnStatus();
    }

    /// <summary>
    /// Applies the selected theme to the level already loaded, whether or not forcing is on, and
    /// leaves RaceOptions.theme alone.
    /// </summary>
    public void OnClickLoadEnviro() => GameManager.Instance?.currentLevel?.SetEnviroType(SelectedEnviro());

    private EnviroType SelectedEnviro()
    {
        List<Enviro> themes = ApplicationManager.assets.listEnviroRealist;
        // With no themes listed Wrap yields index 0, which falls outside the list, so the number
        // itself is cast to the enum instead of being used to index.
        return m_currentEnviroType < themes.Count ? themes[m_currentEnviroType].enviroType : (EnviroType)m_currentEnviroType;
    }

    public void OnClickCaptureLeft() => ChangeLevelSelected(-1, LevelType.CAPTURE);

    public void OnClickCaptureRight() => ChangeLevelSelected(1, LevelType.CAPTURE);

    public void OnClickLongLeft() => ChangeLevelSelected(-1, LevelType.LONG);

    public void OnClickLongRight() => ChangeLevelSelected(1, LevelType.LONG);

    public void OnClickShortLeft() => ChangeLevelSelected(-1, LevelType.SHORT);

    public void OnClickShortRight() => ChangeLevelSelected(1, LevelType.SHORT);

    /// Past the last entry the choice wraps to the first, below the first to the last.
    public void ChangeLevelSelected(int inc, LevelType levelType)
    {
        int i = (int)levelType;
        // Only the selection moves; nothing loads until the list's load button is pressed. In a
        // list of 12, a step of -1 from 0 selects 11.
        m_currentLevelIndexes[i] = Wrap(m_currentLevelIndexes[i] + inc, List(levelType).Length);
        UpdateBtnStatus();
    }

    public void OnClickLoadCaptureLevel() => LoadSelected(LevelType.CAPTURE);

    public void OnClickLoadLongLevel() => LoadSelected(LevelType.LONG);

    public void OnClickLoadShortLevel() => LoadSelected(LevelType.SHORT);

    private void LoadSelected(LevelType levelType)
    {
        string[] list = List(levelType);
        int index = m_currentLevelIndexes[(int)levelType];
        // This also catches an empty list, where the index is 0 and the length is 0.
        if (index >= list.Length || GameManager.Instance is not { } manager)
        {
            Debug.LogWarning($"Debug menu: no {levelType} level to load.");
            return;
        }
        // An empty entry in a list stands for the random level, so its template is looked up under
        // that name.
        string name = string.IsNullOrEmpty(list[index]) ? ApplicationManager.assets.randomLevel : list[index];
        Template<Level>? template = ContentRegistry.GetTemplate<Level>(name);
        if (template == null)
        {
            Debug.LogWarning($"Debug menu: the level \"{name}\" is not in this build.");
            return;
        }
        // Recorded only after the template is found, so a failed load leaves the previous level
        // and type in place.
        m_currentLevelType = levelType;
        m_lastLevelLoaded = template;
        GameSettings game = ApplicationManager.config.game;
        // The cohort size is set before the level loads: 1 for long, 0 for short. A capture level
        // keeps whatever value is already there.
        if (levelType == LevelType.LONG)
        {
            game.cohortLevelSize = 1;
        }
        else if (levelType == LevelType.SHORT)
        {
            game.cohortLevelSize = 0;
        }
        manager.LoadLevel(template, index);
        UpdateBtnStatus();
    }

    public void OnClickShowBtn()
    {
        UpdateBtnStatus();
        m_menuGO?.SetActive(true);
    }

    public void OnClickQuit() => m_menuGO?.SetActive(false);

    public void OnSliderValueChanged() => UpdateBtnStatus();

    private void OpenPopup(string popup)
    {
        if (popup == ConsentButton)
        {
            m_menuGO?.SetActive(false);
            m_consent?.gameObject.SetActive(true);
            return;
        }
        // A name that matches no type, or a popup this UI manager does not hold, opens nothing and
        // leaves the menu up.
        if (ApplicationManager.currentSceneManager?.UI is AUIManager ui && ScreenTypes.Find(popup) is { } type && ui.popups.ContainsKey(type))
        {
            AUIPopup opened = ui.OpenPopup(type);
            m_menuGO?.SetActive(false);
            if (opened is OfflineEarningPopup offline)
            {
                offline.SetValue(DebugScreens.DemoOfflineEarning);
            }
            // Each press shows the other answer.
            else if (opened is RestorePurchasePopup restore)
            {
                m_restored = !m_restored;
                restore.Init(m_restored);
            }
        }
    }

    private static string[] List(LevelType levelType)
    {
        GameAssets assets = ApplicationManager.assets;
        return levelType switch
        {
            LevelType.LONG => assets.LongLevels,
            LevelType.SHORT => assets.shortLevels,
            _ => assets.captureLevels,
        };
    }

    /// <summary>
    /// Made for steps of one: it jumps to the opposite end and does not carry a remainder. With a
    /// count of 5, 5 gives 0, -1 gives 4, and 7 also gives 0. An empty list gives 0, which is not a
    /// valid index, so callers check the length before reading.
    /// </summary>
    private static int Wrap(int value, int count)
    {
        if (count <= 0)
        {
            return 0;
        }
        return value >= count ? 0 : value < 0 ? count - 1 : value;
    }

    /// The menu's buttons and dots follow the new progress or coins.
    private static void RefreshMenu()
    {
        // Does nothing unless the main panel exists and is showing.
        if (ApplicationManager.currentSceneManager?.UI is AUIManager ui && ui.panels.TryGetValue(typeof(MainPanel), out AUIPanel? panel) && panel is MainPanel { isActiveAndEnabled: true } menu)
        {
            menu.RefreshButtons();
        }
    }
}

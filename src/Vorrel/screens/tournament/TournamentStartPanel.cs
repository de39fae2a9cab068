/*
 * Shows the coming opponent's flag and name and routes the start, home and back inputs. Enabling
 * the panel fills in the opponent with clicks refused, and a coroutine accepts them shortly after.
 * Start leads either to the trial offer or to the running level, while home stops the level and
 * leaves the change of panel to a callback raised when the fade-in ends. The click handlers share
 * one gate, CanClick, whose state is the active flag of the blocking object.
 */
using System.Collections;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names

/// The screen over a loaded tournament level before its start: who the opponent is, start and home.
public sealed class TournamentStartPanel : AUIPanel
{
    public const string TrialPlacement = "dj_vuxo";

    public PushButton? m_startButton;
    public PushButton? m_homeButton;
    public GameObject? m_blockClickGO;
    /// The opponent's flag and name.
    public Image? m_opponentFlagImg;
    public Text? m_opponentNameTxt;

    /// <summary>
    /// Created once in the constructor, so wiring, unwiring and the fade subscription all use the
    /// same delegate objects.
    /// </summary>
    private readonly Action m_onStart, m_onHome, m_onFadeInHome;

    public TournamentStartPanel()
    {
        m_onStart = OnClickStart;
        m_onHome = OnClickHome;
        m_onFadeInHome = OnFadeInHome;
    }

    /// <summary>
    /// An active blocker means clicks are refused. With no blocker assigned this reads true and
    /// setting it does nothing.
    /// </summary>
    public bool CanClick
    {
        get => m_blockClickGO == null || !m_blockClickGO.activeSelf;
        set => m_blockClickGO?.SetActive(!value);
    }

    protected override void Awake()
    {
        base.Awake();
        ButtonWiring.Wire(m_startButton, m_onStart);
        ButtonWiring.Wire(m_homeButton, m_onHome);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ButtonWiring.Unwire(m_startButton, m_onStart);
        ButtonWiring.Unwire(m_homeButton, m_onHome);
        // The event belongs to the type, not to an instance, so a subscription left from
        // OnClickHome could otherwise outlive this panel.
        FXManager.onFadeInFinishedAction -= m_onFadeInHome;
    }

    protected override void OnEnable()
    {
        UIManager.HideTopCanvas<MoneyTopCanvas>();
        // OnClickStart hides this button, so it has to be shown again for the next visit.
        m_startButton?.gameObject.SetActive(true);
        Haptics.SetActive(ApplicationManager.datas.isVibrationActive);
        ShowOpponent();
        CanClick = false;
        StartCoroutine(UnblockCR());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        CanClick = false;
    }

    /// <summary>
    /// Each null yield waits one frame, so a press made while the panel is just appearing is not
    /// taken.
    /// </summary>
    private IEnumerator UnblockCR()
    {
        yield return null;
        yield return null;
        CanClick = true;
    }

    private void ShowOpponent()
    {
        int index = ApplicationManager.datas.lastRndOpponentNationIndex;
        List<NationInfo> nations = ApplicationManager.assets.listNationInfos;
        // An index outside the list leaves the flag and name as they were; with 5 nations, 0 to 4
        // pass.
        if (index < 0 || index >= nations.Count)
        {
            return;
        }
        if (m_opponentFlagImg != null)
        {
            m_opponentFlagImg.sprite = NationFlags.Get(nations[index].flagSprite);
        }
        if (m_opponentNameTxt != null)
        {
            m_opponentNameTxt.text = nations[index].name;
        }
    }

    /// The car trial offer when its video is ready, else the race starts under the race screen.
    public void OnClickStart()
    {
        if (!CanClick)
        {
            return;
        }
        m_startButton?.gameObject.SetActive(false);
        if (ScreenTypes.HasPanel(UIManager, MainPanel.TryPanelName) && NativeAdManger.Instance is { } ads && ads.IsAdReady(TrialPlacement))
        {
            UIManager.OpenPanel(ScreenTypes.Find(MainPanel.TryPanelName)!, pushHistory: true, additive: false);
            return;
        }
        // The level starts even when no game panel is registered; only the panel opening depends
        // on that.
        GameManager.Instance?.StartLevel();
        if (ScreenTypes.Find(MainPanel.GamePanelName) is { } hud && UIManager.panels.ContainsKey(hud))
        {
            UIManager.OpenPanel(hud, pushHistory: true, additive: false);
        }
    }

    /// Stops the level and goes back to the menu behind the fade.
    public void OnClickHome()
    {
        if (!CanClick)
        {
            return;
        }
        // Refuses a second press during the fade, which would subscribe the callback twice.
        CanClick = false;
        GameManager.Instance?.StopOnGoingLevel();
        // Subscribed before the fade begins, so its end cannot be missed.
        FXManager.onFadeInFinishedAction += m_onFadeInHome;
        if (FXManager.Instance is { } fx)
        {
            fx.FadeIn();
        }
        else
        {
            // With no fade to wait for, raising the event by hand takes the same path home.
            FXManager.RaiseFadeInFinished();
        }
    }

    private void OnFadeInHome()
    {
        EndgameFlow.OpenMainPanelAsRoot(UIManager);
        GameManager.Instance?.BackToHome();
        FXManager.Instance?.FadeOut();
    }

    /// Back answers as the home button does.
    public override bool OnBackAction()
    {
        OnClickHome();
        return false;
    }
}

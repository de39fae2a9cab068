/*
 * Plays the garage and tournament unlock celebrations that OnEnable starts. Each coroutine blocks
 * clicks, saves the unlocked flag, then times glow, burst, button change, punch and popup. Closing
 * the popup calls the matching handler, which clears isUnlocking and goes on to the unlocked
 * screen.
 */
using System.Collections;
using System.Numerics;
using Vorrel.Engine.Tweening;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

public sealed partial class MainPanel
{
    public IEnumerator UnlockGarageCR()
    {
        isUnlocking = true;
        CanClick = false;
        yield return null;
        // Set early, so a celebration cut short after this point is not repeated at the next
        // showing.
        ApplicationManager.datas.garageIsUnlocked = true;
        m_unlockGarageFXGO?.SetActive(true);
        yield return m_wait07;
        PlayBurst(m_unlockGaragePS);
        if (m_garageButton != null)
        {
            m_garageButton.text = GarageCaption;
            SetLockIcon(m_garageButton, locked: false);
            // The button changes in place because RefreshButtons would switch off the running glow
            // and burst.
            m_garageButton.isInteractable = ScreenTypes.HasPanel(UIManager, GaragePanelName);
        }
        yield return m_wait03;
        Punch(m_garageButton);
        yield return m_wait025;
        m_unlockGaragePopup = UIManager.OpenPopup<UnlockGaragePopup>();
        m_unlockGaragePopup.onClosePopupAction += m_onCloseGarage;
        // The waits add up to 1.5 s (0.7 + 0.3 + 0.25 + 0.25). This last one is shorter than
        // AUnlockPopup's 0.3 s closing shrink, so at normal time scale clicks are open before the
        // close handler needs them.
        yield return m_wait025;
        SoundManager.Instance?.PlaySfx("Pop up");
        m_unlockGarageFXGO?.SetActive(false);
        CanClick = true;
    }

    /// Runs only once the tournament's unlock popup is part of the build.
    public IEnumerator UnlockTournamentCR()
    {
        isUnlocking = true;
        CanClick = false;
        yield return null;
        ApplicationManager.datas.tournamentIsUnlocked = true;
        m_unlockTournamentFXGO?.SetActive(true);
        yield return m_wait07;
        PlayBurst(m_unlockTournamentPS);
        if (m_tournamentBtn != null)
        {
            m_tournamentBtn.text = TournamentCaption;
            SetLockIcon(m_tournamentBtn, locked: false);
            m_tournamentBtn.isInteractable = ScreenTypes.HasPanel(UIManager, TournamentPanelName);
        }
        yield return m_wait03;
        Punch(m_tournamentBtn);
        yield return m_wait025;
        // Opened by name and known only as AClosablePopup, so it reports through onClosed.
        if (ScreenTypes.Find(UnlockTournamentPopupName) is { } type && UIManager.OpenPopup(type) is AClosablePopup popup)
        {
            m_unlockTournamentPopup = popup;
            popup.onClosed += m_onCloseTournament;
        }
        yield return m_wait025;
        SoundManager.Instance?.PlaySfx("Pop up");
        m_unlockTournamentFXGO?.SetActive(false);
        CanClick = true;
    }

    public void OnClosePopupUnlockGarage()
    {
        isUnlocking = false;
        if (m_unlockGaragePopup != null)
        {
            m_unlockGaragePopup.onClosePopupAction -= m_onCloseGarage;
            // The action fires as the shrink ends, when the popup may still be active, so it is
            // closed before the garage opens.
            if (m_unlockGaragePopup.gameObject.activeSelf)
            {
                UIManager.ClosePopup<UnlockGaragePopup>();
            }
        }
        OnClickGarageBtn();
    }

    public void OnClosePopupUnlockTournament()
    {
        isUnlocking = false;
        m_unlockTournamentPopup = null;
        OnClickTournamentBtn();
    }

    private static void Punch(PushButton? button)
    {
        if (button == null)
        {
            return;
        }
        // Completing a running punch puts the scale back to rest; the next would otherwise start
        // from a stretched button.
        button.transform.DOKill(complete: true);
        button.transform.DOPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.5f, 3, 0.3f).SetTarget(button.transform);
    }

    private void PlayBurst(UIBurst? burst)
    {
        if (burst == null)
        {
            return;
        }
        burst.Play();
        // The burst is stopped 0.3 s later, about when the button punches.
        StartCoroutine(StopBurstCR(burst));
    }

    private static IEnumerator StopBurstCR(UIBurst burst)
    {
        yield return m_wait03;
        burst.Stop();
    }
}

/*
 * Draws the opponent, shows it, handles the two rewarded videos and leads into the race. A draw or
 * reroll stores the index in the game data and then calls UpdateMenuState, which repaints from
 * that stored value. The ad handlers only open the video; the state changes in their reward
 * callbacks. Play raises the blocker and waits for the fade to finish before it opens the pre-race
 * screen and loads the level.
 */
using System.Globalization;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

public sealed partial class TournamentPanel
{
    /// Draws a nation other than the current opponent (the roulette): its marker ticks and it is stored.
    public void SelectRandomNational()
    {
        // Leaves the stored index alone, which also ends the mutual recursion with UpdateMenuState
        // when there are no markers.
        if (m_nations.Length == 0)
        {
            return;
        }
        GameDatas datas = ApplicationManager.datas;
        int index = TournamentRules.DrawNation(m_nations.Length, datas.lastRndOpponentNationIndex);
        m_nations[index].TickFromRandom();
        // Has to be stored before UpdateMenuState runs: that method reads it, and with the
        // cooldown over an invalid index would send it straight back here.
        datas.lastRndOpponentNationIndex = index;
        CanClick = true;
        UpdateMenuState();
    }

    /// The drawn nation's flag and name, the coins it pays and its item while the player has not got it.
    public void ShowOpponentChosenFederationInfo()
    {
        GameDatas datas = ApplicationManager.datas;
        List<NationInfo> nations = ApplicationManager.assets.listNationInfos;
        int index = datas.lastRndOpponentNationIndex;
        if (index < 0 || index >= nations.Count)
        {
            return;
        }
        NationInfo nation = nations[index];
        if (m_opponentFedImage != null)
        {
            m_opponentFedImage.sprite = NationFlags.Get(nation.flagSprite);
        }
        if (m_opponentNameTxt != null)
        {
            m_opponentNameTxt.text = nation.name;
        }
        UnlockableContentScriptable? item = nation.unlockableContent;
        // A nation without an item counts as owned, so the item slot is hidden and the row's
        // spacing drops to 0.
        bool owned = item == null || datas.IsContentUnlocked(item);
        if (m_rewardImg != null)
        {
            if (item != null)
            {
                m_rewardImg.sprite = ItemIcons.For(item);
            }
            // The icon sits on a disc that is its parent; switching the parent hides both.
            m_rewardImg.transform.parent?.gameObject.SetActive(!owned);
        }
        if (m_horizontalLayoutGroup != null)
        {
            m_horizontalLayoutGroup.spacing = owned ? 0f : 50f;
        }
        if (m_coinsRewardText != null)
        {
            m_coinsRewardText.text = "+" + TournamentRules.RewardFor(index, datas.nationsDefeated, ApplicationManager.config.game)
                .ToString(CultureInfo.InvariantCulture);
        }
        if (m_opponentFedRect != null)
        {
            // Finishes a punch still running, so the new one starts from the resting scale and
            // repeated draws don't add up.
            m_opponentFedRect.DOKill(complete: true);
            m_opponentFedRect.DOPunchScale(new Vector3(0.15f, 0.15f, 0f), 0.4f, 3, 0.3f).SetUpdate(true).SetTarget(m_opponentFedRect);
        }
        // Only a block that was hidden fades in; after a reroll it is already visible and just
        // changes content and punches. The rewards wait 0.5 seconds, past the block's 0.4 second
        // fade, and are full at 1 second.
        if (m_opponentFedCanvasGr != null && m_opponentFedCanvasGr.alpha <= 0f)
        {
            m_opponentFedCanvasGr.gameObject.SetActive(true);
            m_opponentFedCanvasGr.DOFade(1f, 0.4f).SetUpdate(true).SetTarget(m_opponentFedCanvasGr);
            m_rewardCanvasGr?.DOFade(1f, 0.5f).SetDelay(0.5f).SetUpdate(true).SetTarget(m_rewardCanvasGr);
            m_rewardCoinsCG?.DOFade(1f, 0.5f).SetDelay(0.5f).SetUpdate(true).SetTarget(m_rewardCoinsCG);
        }
    }

    /// <summary>
    /// Kills the fades, including rewards still in their delay, and zeroes the alphas so that the
    /// next opponent fades in again.
    /// </summary>
    private void HideOpponentBlock()
    {
        foreach (CanvasGroup? group in (ReadOnlySpan<CanvasGroup?>)[m_opponentFedCanvasGr, m_rewardCanvasGr, m_rewardCoinsCG])
        {
            if (group != null)
            {
                group.DOKill();
                group.alpha = 0f;
            }
        }
        m_opponentFedCanvasGr?.gameObject.SetActive(false);
    }

    /// Watches "fast_vuxo" to end the cooldown now.
    public void OnClickSkipCooldown()
    {
        if (CanClick && NativeAdManger.Instance is { } ads)
        {
            ads.OpenAd(SkipPlacement, m_onSkipRewarded);
        }
    }

    /// The skip video was watched: the cooldown is over and a nation is drawn.
    public void OnSkipRewarded()
    {
        CanClick = true;
        // A zero stamp keeps the cooldown over when the screen is reopened: with the clock at
        // 1000, CooldownLeft gives -1000.
        ApplicationManager.datas.tournamentCooldownRemainingTime = 0;
        // Set here so that UpdateMenuState draws at once instead of waiting for Update to notice.
        m_isCoolDownFinished = true;
        UpdateMenuState();
    }

    /// Watches "mission_vuxo" to draw another nation, undefeated nations twice as likely.
    public void OnClickReroll()
    {
        if (CanClick && NativeAdManger.Instance is { } ads)
        {
            ads.OpenAd(RerollPlacement, m_onRerollRewarded);
        }
    }

    public void OnRerollRewarded()
    {
        GameDatas datas = ApplicationManager.datas;
        int current = datas.lastRndOpponentNationIndex;
        if (current >= 0 && current < m_nations.Length)
        {
            // The old marker is deselected here because UpdateMenuState only selects the new one.
            m_nations[current].SelectNation(false);
        }
        // With 3 nations, nation 0 beaten and 1 current, the list is 0, 1, 2, 1, 2; once the 1s
        // are rejected, nation 2 comes up two times in three and nation 0 one in three.
        int index = TournamentRules.Reroll(m_nations.Length, datas.nationsDefeated, current, m_draws);
        // Reroll returns 0 even for an empty set, so the index is checked before use.
        if (index >= 0 && index < m_nations.Length)
        {
            m_nations[index].TickFromRandom();
        }
        datas.lastRndOpponentNationIndex = index;
        UpdateMenuState();
        CanClick = true;
    }

    /// Behind the fade: the pre-race screen opens as the root and the drawn nation's level loads.
    public void OnClickPlay()
    {
        if (!CanClick)
        {
            return;
        }
        // Blocks a second press during the fade; OnFadeInPlay lifts it.
        CanClick = false;
        // Subscribed before the fade starts, since without an FXManager the event is raised
        // immediately below.
        FXManager.onFadeInFinishedAction += m_onFadeInPlay;
        if (FXManager.Instance is { } fx)
        {
            fx.FadeIn();
        }
        else
        {
            FXManager.RaiseFadeInFinished();
        }
    }

    private void OnFadeInPlay()
    {
        FXManager.Instance?.FadeOut();
        CanClick = true;
        // The pre-race screen is opened and made the root before the level loads.
        UIManager.OpenPanel<TournamentStartPanel>(pushHistory: true, additive: false);
        UIManager.SetCurrentPanelAsRoot();
        LoadDrawnLevel();
    }

    /// Loads the drawn nation's level as a level by reference (index -1); false when it cannot.
    public static bool LoadDrawnLevel()
    {
        int index = ApplicationManager.datas.lastRndOpponentNationIndex;
        List<NationInfo> nations = ApplicationManager.assets.listNationInfos;
        if (index < 0 || index >= nations.Count || GameManager.Instance is not { } manager)
        {
            return false;
        }
        if (ContentRegistry.GetTemplate<Level>(nations[index].level) is not { } level)
        {
            Debug.LogError($"No tournament level \"{nations[index].level}\" for {nations[index].name}");
            return false;
        }
        manager.LoadLevel(level, -1);
        return true;
    }

    public void OnClickHome()
    {
        // Does nothing under a UI manager other than the main scene's.
        if (CanClick && UIManager is MainSceneUIManager main)
        {
            main.OpenMainPanel();
        }
    }
}

using System.Collections;
using Vorrel.Engine;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

public sealed partial class WinPopup
{
    private static readonly WaitForSeconds m_collectPause = new(0.4f);

    public void OnClickCollect()
    {
        if (CanClick)
        {
            StartCoroutine(CollectCR(m_coins, m_normalCollectBtn, m_collectPSs[0]));
        }
    }

    /// The game ends with the popup up and nothing taken yet: the plain collect is paid as if pressed (before
    /// the final save); the rest of the popup stays as it is.
    public void CollectOnQuit()
    {
        if (!CanClick)
        {
            return;
        }
        CanClick = false;
        ApplicationManager.AddSoftCurrency((ulong)Math.Max(0, m_coins));
        Debug.Log($"The game ended on the win popup: its {m_coins} coins are paid");
    }

    /// Threefold after the video "level_win_vuxo"; a video not ready or not watched pays nothing.
    public void OnClickRVCollect()
    {
        if (!CanClick || NativeAdManger.Instance is not { } ads)
        {
            return;
        }
        ads.OpenAd(RewardedPlacement, () => StartCoroutine(CollectCR(3f * m_coins, m_RVCollectBtn, m_collectPSs[2])));
    }

    public void OnClickRVTournamentCollect()
    {
        if (!CanClick || NativeAdManger.Instance is not { } ads)
        {
            return;
        }
        ads.OpenAd("", () => StartCoroutine(CollectCR(3f * m_coins, m_RVCollectBtn, m_collectPSs[isTournament ? 2 : 1])));
    }

    /// Pays at once, counts the button's label down to 0 in a second, then closes.
    public IEnumerator CollectCR(float coin, PushButton btn, UIBurst ps)
    {
        CanClick = false;
        float t = 1f;
        float start = coin;
        ApplicationManager.AddSoftCurrency((ulong)Math.Max(0f, MathF.Round(coin)));
        ps.Play();
        while (t > 0f)
        {
            t -= Time.deltaTime;
            float shown = MathF.Round(t * start, MidpointRounding.ToEven);
            if (shown >= 0f)
            {
                btn.text = Amount((int)shown);
            }
            else
            {
                t = 0f;
            }
            yield return null;
        }
        btn.text = "0";
        ps.Stop();
        yield return m_collectPause;
        NativeAdManger.Instance?.CloseNativeAd();
        if (ReferenceEquals(btn, m_normalCollectBtn))
        {
            NativeAdManger.Instance?.OpenPlaqueAd(InterstitialPlacement, 0f);
        }
        Close();
    }

    /// Back answers the item offer on top (its refusal), else takes the plain collect once it is offered: the
    /// takings are never lost to a key.
    public override void OnBackAction()
    {
        if (m_itemUnlockPopup.gameObject.activeSelf)
        {
            m_itemUnlockPopup.OnBackAction();
            return;
        }
        if (CanClick && m_normalCollectBtn.gameObject.activeInHierarchy)
        {
            OnClickCollect();
        }
    }

    public void OnClickNoThanks()
    {
        NativeAdManger.Instance?.CloseNativeAd();
        NativeAdManger.Instance?.OpenPlaqueAd(InterstitialPlacement, 0f);
        Close();
    }

    public override void OnClose()
    {
        base.OnClose();
        FXManager.onFadeInFinishedAction += m_onFadeInLaunchNextLevel;
        if (FXManager.Instance is { } fx)
        {
            fx.FadeIn();
        }
        else
        {
            FXManager.RaiseFadeInFinished();
        }
    }

    /// Under the cover of the fade: the main menu as root and the next level loaded, then one
    /// interstitial request with its pause (a second request would only be refused while the first
    /// ad is up), as on the way back from a lost race.
    public void OnFadeInLaunchNextLevel()
    {
        FXManager.Instance?.FadeOut();
        EndgameFlow.OpenMainPanelAsRoot(UIManager);
        GameManager? manager = GameManager.Instance;
        if (manager != null)
        {
            manager.RemoveCurrentLevel();
            manager.LoadNextLevel();
        }
        EndgameFlow.ShowInterstitial(UIManager);
    }
}

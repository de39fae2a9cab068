using System.Collections;
using Vorrel;
using Vorrel.Engine;
using Vorrel.Publisher;
using Vorrel.Types;

public sealed partial class NativeAdManger
{
    public const string NotLoadedTip = "视频广告未加载完成，请稍后再试！";
    public const string NotWatchedTip = "视频广告未观看完整！";

    private static readonly WaitForSeconds m_pushRetry = new(1f);

    public bool IsAdReady(string adPos)
    {
        bool ready = sdk.IsAdReady(adPos);
        Debug.Log("<color=#21FF16><b>Check AD Ready:: </b></color>" + adPos + ":" + ready);
        return ready;
    }

    /// A rewarded video; the reward is granted only inside `action`, which runs when it was watched to the end.
    public void OpenAd(string _adpos, Action? action)
    {
        if (!IsAdReady(_adpos))
        {
            PopTip(NotLoadedTip);
            return;
        }
        sdk.OpenAd(_adpos, watched =>
        {
            if (!watched)
            {
                PopTip(NotWatchedTip);
            }
            else
            {
                action?.Invoke();
            }
        });
    }

    /// The scene manager's video path: the same video, with every outcome reported (Opened, then
    /// Rewarded or Closed; Failed when none is loaded, in a later frame).
    public void OpenRewardedVideo(string placement, Action<RewardedVideoEvent> onEvent)
    {
        if (!IsAdReady(placement))
        {
            PopTip(NotLoadedTip);
            Defer(() => onEvent(RewardedVideoEvent.Failed));
            return;
        }
        onEvent(RewardedVideoEvent.Opened);
        sdk.OpenAd(placement, watched =>
        {
            if (!watched)
            {
                PopTip(NotWatchedTip);
            }
            onEvent(watched ? RewardedVideoEvent.Rewarded : RewardedVideoEvent.Closed);
        });
    }

    /// An interstitial at a placement when the SDK's rule allows it at this progress (`dealy` is not used).
    public void OpenPlaqueAd(string adpos, float dealy = 0f)
    {
        Debug.Log("<color=#21FF16><b>OPEN PlaqueAD:: </b></color>" + adpos);
        if (PlaqueAllowed(adpos))
        {
            sdk.OpenAd(adpos);
        }
    }

    /// The same interstitial after `dealy` seconds of game time; then every routine of the facade stops.
    public IEnumerator OpenPlaqueAdDealy(string adpos, float dealy)
    {
        yield return new WaitForSeconds(dealy);
        if (PlaqueAllowed(adpos))
        {
            sdk.OpenAd(adpos);
        }
        StopAllCoroutines();
    }

    /// The scene manager's interstitial path: `onClosed` runs once the interstitial is gone, or in a
    /// later frame when none is shown, so the caller can always end its pause. While another ad is on
    /// screen no second one is asked for: `onClosed` waits for that ad to close, so the caller's pause
    /// does not end under it.
    public void OpenPausedPlaqueAd(string adpos, Action onClosed)
    {
        Debug.Log("<color=#21FF16><b>OPEN PlaqueAD:: </b></color>" + adpos);
        if (sdk.isAdOnScreen)
        {
            Debug.Log("An ad is already on screen; " + adpos + " waits for it instead of being shown.");
            m_afterAd.Add(onClosed);
        }
        else if (PlaqueAllowed(adpos))
        {
            sdk.OpenAd(adpos, _ => onClosed());
        }
        else
        {
            Defer(onClosed);
        }
    }

    private static bool PlaqueAllowed(string adpos)
    {
        int levelsWon = ApplicationManager.isInitialized ? ApplicationManager.datas.totalLevelDoneCount : 0;
        if (sdk.CanShowPlaque(adpos, levelsWon))
        {
            return true;
        }
        Debug.Log("当前插屏，不显示");
        return false;
    }

    public void OpenNativeAd(float dealy = 0f) => OpenNativeAdDealy(dealy);

    /// Shows the native panel "load_msg" when one is loaded; off "huawei" the banner gives way to it.
    public void OpenNativeAdDealy(float dealy = 0f)
    {
        if (!IsAdReady(AdPlacements.NativePanel) || ysPlane == null)
        {
            return;
        }
        PlaceNativeArea();
        sdk.OpenNativeAd(ysPlane, AdPlacements.NativePanel);
        isOpenYs = true;
        if (!IsHuawei())
        {
            CloseBanner();
        }
    }

    public void CloseNativeAd()
    {
        sdk.CloseAd(AdPlacements.NativePanel);
        isOpenYs = false;
        if (!IsHuawei())
        {
            OpenBanner();
        }
    }

    public void ClearNativeAd()
    {
        if (!isOpenYs)
        {
            return;
        }
        Debug.Log("清理原生");
        CloseNativeAd();
        openYsViewNum = 0;
        noOpenYsViewNum = 0;
    }

    /// Another view covers the native panel: hide it, keeping `isOpenYs`.
    public void OpenNoYsView()
    {
        if (isOpenYs)
        {
            sdk.CloseAd(AdPlacements.NativePanel);
        }
    }

    public void CloseNoYsView()
    {
        if (isOpenYs && ysPlane != null)
        {
            sdk.OpenNativeAd(ysPlane, AdPlacements.NativePanel);
        }
    }

    /// On "huawei" the banner is opened once per run; elsewhere at every call.
    public void OpenBanner()
    {
        if (GlobalDate.isOpenBanner && IsHuawei())
        {
            return;
        }
        sdk.OpenAd(AdPlacements.Banner);
        GlobalDate.isOpenBanner = true;
    }

    public void CloseBanner() => sdk.CloseAd(AdPlacements.Banner);

    /// Screen pixels the banner covers along the bottom edge, from its request on (0 while none is wanted).
    public static float bannerHeight => sdk.bannerHeight;

    /// Hides the main menu's cross-promotion tile, or counts one more cover while it is already hidden.
    public void ClosePushView()
    {
        if (closePushPanel > 0)
        {
            closePushPanel++;
        }
        else
        {
            m_mainPanel?.SetPushItemVisible(false);
        }
    }

    public void OpenPushView()
    {
        closePushPanel--;
        if (closePushPanel <= 0)
        {
            closePushPanel = 0;
            m_mainPanel?.SetPushItemVisible(true);
        }
    }

    /// Waits for the "mini_video" native ad, then draws it in the push area.
    public IEnumerator LoopPushView()
    {
        while (true)
        {
            if (IsAdReady(AdPlacements.MiniVideo) && m_push != null)
            {
                sdk.OpenNativeAd(m_push, AdPlacements.MiniVideo);
                yield break;
            }
            yield return m_pushRetry;
        }
    }

    private static bool IsHuawei() => GlobalDate.channel == "huawei";
}

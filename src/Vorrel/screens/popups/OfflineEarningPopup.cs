using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.Types;
using Vorrel.UI;
using Vorrel.Utils;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the builder sets them

/// The coins earned while the game was closed: collected once, plainly or doubled after a rewarded video.
/// Only a collect (or a forced close) takes it away.
public sealed class OfflineEarningPopup : AClosablePopup
{
    public const string VideoLocation = "offline_earning";

    public Text? m_coinGainText;
    public PushButton? m_collectCoinsButton;
    public PushButton? m_collectCoinsRewardButton;
    public ulong m_coinGain;
    public bool m_rewardedVideoRewarded;
    public bool m_hasCollectCoins;

    private readonly Action m_onCollect;
    private readonly Action m_onCollectRewarded;
    private readonly Action<RewardedVideoEvent> m_onVideoEnd;

    public OfflineEarningPopup()
    {
        m_onCollect = OnCollectCoins;
        m_onCollectRewarded = OnCollectRewardedClick;
        m_onVideoEnd = OnCollectVideoEnd;
    }

    protected override void Start()
    {
        ButtonWiring.Wire(m_collectCoinsButton, m_onCollect);
        ButtonWiring.Wire(m_collectCoinsRewardButton, m_onCollectRewarded);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ButtonWiring.Unwire(m_collectCoinsButton, m_onCollect);
        ButtonWiring.Unwire(m_collectCoinsRewardButton, m_onCollectRewarded);
    }

    public override bool IsClosable() => false;

    public void SetValue(ulong value)
    {
        m_hasCollectCoins = false;
        m_coinGain = value;
        if (m_coinGainText != null)
        {
            m_coinGainText.text = "$ " + NumberFormat.ConvertToEngineeringNotation(value);
        }
        SetButtons(true);
    }

    public void DisableCollectButtons() => SetButtons(false);

    private void SetButtons(bool interactable)
    {
        if (m_collectCoinsButton != null)
        {
            m_collectCoinsButton.isInteractable = interactable;
        }
        if (m_collectCoinsRewardButton != null)
        {
            m_collectCoinsRewardButton.isInteractable = interactable;
        }
    }

    /// Pays once per value.
    public void OnCollectCoins()
    {
        if (m_hasCollectCoins)
        {
            return;
        }
        FXManager.Instance?.PlayMoney(false);
        m_hasCollectCoins = true;
        DisableCollectButtons();
        Haptics.Play(HapticType.MediumImpact);
        ApplicationManager.AddSoftCurrency(m_coinGain);
        Scene()?.CloseActivePopup(true);
    }

    public void OnCollectRewardedClick()
    {
        if (m_hasCollectCoins || Scene() is not { } scene)
        {
            return;
        }
        DisableCollectButtons();
        m_rewardedVideoRewarded = false;
        if (!scene.ShowRewardedVideo(m_onVideoEnd, VideoLocation))
        {
            // No video may be shown now: the plain collect stays on offer.
            SetButtons(true);
        }
    }

    public void OnCollectVideoEnd(RewardedVideoEvent adEvent)
    {
        switch (adEvent)
        {
            case RewardedVideoEvent.Rewarded when !m_hasCollectCoins:
                FXManager.Instance?.PlayMoney(true);
                m_rewardedVideoRewarded = true;
                m_hasCollectCoins = true;
                MainSceneManager? scene = Scene();
                if (scene != null)
                {
                    scene.rewardedShown = true;
                }
                ApplicationManager.AddSoftCurrency(2 * m_coinGain);
                scene?.CloseActivePopup(true);
                UIManager.CloseProcessingPopup();
                break;
            case RewardedVideoEvent.Failed:
            case RewardedVideoEvent.Closed when !m_rewardedVideoRewarded:
                if (!m_hasCollectCoins)
                {
                    SetButtons(true);
                }
                UIManager.CloseProcessingPopup();
                break;
        }
    }

    private static MainSceneManager? Scene() => ApplicationManager.currentSceneManager as MainSceneManager;
}

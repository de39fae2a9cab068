using System.Collections;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names; the button's template sets them

/// One item of the shop: its picture, a frame on the equipped one, and while locked the badge of how it is
/// won (padlock for the random unlock, video, trophy, mission, VIP). An owned item is worn on a tap; a video
/// item is won by watching the shop's video.
public sealed class SkinBtn : Component
{
    /// The shop blocks (false) or unblocks (true) its clicks.
    public static event Action<bool>? SetCanClickAction;
    /// Every live item button refreshes its state.
    public static event Action? UpdateAllBtnAction;

    public PushButton? m_pushBtn;
    public Image? m_icon;
    public Text? m_nameTxt;
    public GameObject? m_selector;
    public GameObject? m_infoContainer;
    public GameObject? m_lockContainer;
    public GameObject? m_rvCache;
    public GameObject? m_trophyCache;
    public GameObject? m_missionContainer;
    public GameObject? m_VIPContainer;
    public GameObject? m_VIPWeeklyContainer;
    public GameObject? m_unlockFx;
    public UIBurst? m_unlockPS;
    public RectTransform? rectTransform;
    public UnlockableContentScriptable? m_content;
    public UnlockableContentType m_type;
    public ClaimType m_claimType;
    public int m_itemIndex;
    public AUIManager? m_UIManager;

    private static readonly WaitForSeconds m_wait07 = new(0.7f);
    private static readonly WaitForSeconds m_wait03 = new(0.3f);
    private static readonly WaitForSeconds m_wait05 = new(0.5f);

    private readonly Action m_onUpdate;
    private readonly Action m_onClick;
    private readonly Action m_onRewarded;

    public SkinBtn()
    {
        m_onUpdate = UpdateBtnStatus;
        m_onClick = OnClickBtn;
        m_onRewarded = OnRewarded;
    }

    /// The unlock sequence is running.
    public bool isUnlocking { get; private set; }

    protected override void Awake()
    {
        UpdateAllBtnAction += m_onUpdate;
    }

    protected override void OnDestroy()
    {
        UpdateAllBtnAction -= m_onUpdate;
        if (m_pushBtn != null)
        {
            m_pushBtn.onClick -= m_onClick;
        }
        if (isUnlocking)
        {
            // Taken down mid-sequence (the shop closed): the shop must not stay blocked.
            SetCanClickAction?.Invoke(true);
        }
    }

    public void SetButtonInfo(UnlockableContentScriptable content, AUIManager? uiManager)
    {
        m_content = content;
        m_UIManager = uiManager;
        m_type = content.contentType;
        m_claimType = content.claimType;
        m_itemIndex = Math.Max(0, ApplicationManager.datas.GetContentIndex(content));
        if (m_icon != null)
        {
            m_icon.sprite = Scene.MainScene.UI.ItemIcons.For(content);
        }
        if (m_nameTxt != null)
        {
            m_nameTxt.text = content.name;
        }
        if (m_pushBtn != null)
        {
            m_pushBtn.AdButton = false;
            m_pushBtn.onClick -= m_onClick;
            m_pushBtn.onClick += m_onClick;
        }
        UpdateBtnStatus();
    }

    public bool IsUnlocked() => ApplicationManager.datas.IsContentUnlocked(m_type, m_itemIndex, m_claimType);

    public bool IsEquiped() => ApplicationManager.datas.GetCurrentUnlockableContent(m_type) == m_content;

    public bool IsPremium() => m_claimType == ClaimType.RV;

    public bool CompareItem(UnlockableContentScriptable item) => ReferenceEquals(item, m_content);

    public int GetItemIndex() => m_itemIndex;

    public void UpdateBtnStatus()
    {
        if (m_content == null)
        {
            return;
        }
        GameDatas datas = ApplicationManager.datas;
        bool unlocked = IsUnlocked();
        m_infoContainer?.SetActive(unlocked);
        m_lockContainer?.SetActive(!unlocked && m_claimType == ClaimType.Shop);
        bool videoReady = NativeAdManger.Instance is { } ads && ads.IsAdReady(Scene.MainScene.UI.ShopPanel.VideoPlacement);
        m_rvCache?.SetActive(!unlocked && m_claimType == ClaimType.RV && videoReady);
        m_trophyCache?.SetActive(!unlocked && m_claimType == ClaimType.Tournament);
        m_missionContainer?.SetActive(!unlocked && m_claimType == ClaimType.Mission);
        m_VIPContainer?.SetActive(!unlocked && m_claimType == ClaimType.VIP && !datas.vipSubscription);
        m_VIPWeeklyContainer?.SetActive(!unlocked && m_claimType == ClaimType.VIP && datas.vipSubscription);
        m_selector?.SetActive(IsEquiped());
        if (m_icon != null)
        {
            // A locked picture is dimmed under its badge.
            m_icon.color = unlocked ? Color.white : new Color(0.55f, 0.58f, 0.66f, 1f);
        }
    }

    /// Wears an owned item; wins a video item after its video. Locked shop, tournament, mission and VIP items
    /// are won elsewhere: a tap does nothing.
    public void OnClickBtn()
    {
        if (m_content == null || isUnlocking || IsEquiped())
        {
            return;
        }
        if (IsUnlocked())
        {
            EquipItem(true);
        }
        else if (m_claimType == ClaimType.RV)
        {
            OnClickRV();
        }
    }

    public void OnClickRV() => NativeAdManger.Instance?.OpenAd(Scene.MainScene.UI.ShopPanel.VideoPlacement, m_onRewarded);

    private void OnRewarded()
    {
        if (this == null || m_content == null)
        {
            return;
        }
        SetCanClickAction?.Invoke(false);
        ApplicationManager.datas.UnlockContent(m_type, m_itemIndex);
        ApplicationManager.datas.dirty = true;
        StartCoroutine(UnlockCR());
    }

    public void EquipItem(bool equip)
    {
        if (equip)
        {
            ApplicationManager.datas.SetCurrentUnlockableContent(m_type, m_itemIndex);
        }
        UpdateAllBtnAction?.Invoke();
    }

    /// The item is already unlocked by the caller: play its win and wear it.
    public void UnlockAndEquipNewItem() => StartCoroutine(UnlockCR());

    public IEnumerator UnlockCR()
    {
        isUnlocking = true;
        SetCanClickAction?.Invoke(false);
        m_unlockFx?.SetActive(true);
        SoundManager.Instance?.PlaySfx("Unlock Content");
        yield return m_wait07;
        m_unlockPS?.Play();
        EquipItem(true);
        yield return m_wait03;
        if (rectTransform != null)
        {
            rectTransform.DOKill(complete: true);
            rectTransform.DOPunchScale(new Vector3(0.2f, 0.2f, 0.2f), 0.5f, 3, 0.3f).SetUpdate(true).SetTarget(rectTransform);
        }
        yield return m_wait05;
        m_unlockPS?.Stop();
        m_unlockFx?.SetActive(false);
        yield return null;
        isUnlocking = false;
        SetCanClickAction?.Invoke(true);
    }
}

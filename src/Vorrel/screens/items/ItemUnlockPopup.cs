using System.Collections;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // builder-set fields keep the design's names

/// Offers one item: claimed after the video "skin_vuxo" (at once for a VIP subscriber), equipped when the
/// auto-equip tick is on, or refused with the lose-it button that shows after a delay. The win popup shows
/// it over itself by activating it and calling Init; it is not one of the UI manager's popups.
public class ItemUnlockPopup : AClosablePopup
{
    public const string ClaimPlacement = "skin_vuxo";
    public const string RefusePlacement = "activity_fail";

    /// Raised when a tournament offer has finished closing.
    public Action? onClosePopupInTournamentAction;

    internal ScreenAnimator m_animator = null!;
    internal GameObject m_blockClickGO = null!;
    internal GameObject? m_tickAutoEquipGO;
    internal UIBurst? m_particleSystem;
    internal UIBurst? m_claimPS;
    internal Image m_icon = null!;
    internal PushButton? m_autoEquipBtn;
    internal PushButton? m_claimRVBtn;
    internal PushButton? m_claimVIPBtn;
    internal PushButton? m_loseItBtn;
    internal ClaimType m_claimType;
    internal int m_unlockableContentId;
    internal UnlockableContentType m_unlockItemType;
    internal Tween? m_itemScaleTween;
    internal string[] m_claimBtnNames = [];
    internal string[] m_loseItBtnNames = [];
    internal string[] m_autoEquipBtnNames = [];
    internal MainSceneUIManager? m_uiManager;

    private static readonly string[] m_typeNames = ["ShopType", "RVType", "TournamentType", "StatsPanelType", "VIPType"];

    public bool CanClick
    {
        get => !m_blockClickGO.activeSelf;
        set => m_blockClickGO.SetActive(!value);
    }

    /// The auto-equip tick is shown.
    public bool AutoEquip => m_tickAutoEquipGO != null && m_tickAutoEquipGO.activeSelf;

    public ClaimType claimType => m_claimType;
    public int unlockableContentId => m_unlockableContentId;
    public UnlockableContentType unlockItemType => m_unlockItemType;

    protected override void Awake()
    {
        base.Awake();
        if (m_autoEquipBtn != null)
        {
            m_autoEquipBtn.onClick += OnClickEquipBtn;
        }
        if (m_claimRVBtn != null)
        {
            m_claimRVBtn.onClick += OnClickClaimBtn;
        }
        if (m_loseItBtn != null)
        {
            m_loseItBtn.onClick += OnClickLoseBtn;
        }
        if (m_claimVIPBtn != null)
        {
            m_claimVIPBtn.onClick += OnClickVIPClaimBtn;
        }
        CreateButtonNames();
    }

    /// The buttons' object names by claim type, "ItemUnlock_" + type + "_RV_ClaimBtn" and so on.
    protected virtual void CreateButtonNames()
    {
        m_claimBtnNames = new string[m_typeNames.Length];
        m_loseItBtnNames = new string[m_typeNames.Length];
        m_autoEquipBtnNames = new string[m_typeNames.Length];
        for (int i = 0; i < m_typeNames.Length; i++)
        {
            m_claimBtnNames[i] = "ItemUnlock_" + m_typeNames[i] + "_RV_ClaimBtn";
            m_loseItBtnNames[i] = "ItemUnlock_" + m_typeNames[i] + "_NoThanksBtn";
            m_autoEquipBtnNames[i] = "ItemUnlock_" + m_typeNames[i] + "_autoEquipBtn";
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_autoEquipBtn != null)
        {
            m_autoEquipBtn.onClick -= OnClickEquipBtn;
        }
        if (m_claimRVBtn != null)
        {
            m_claimRVBtn.onClick -= OnClickClaimBtn;
        }
        if (m_loseItBtn != null)
        {
            m_loseItBtn.onClick -= OnClickLoseBtn;
        }
        if (m_claimVIPBtn != null)
        {
            m_claimVIPBtn.onClick -= OnClickVIPClaimBtn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CanClick = true;
        m_tickAutoEquipGO?.SetActive(true);
        m_loseItBtn?.gameObject.SetActive(false);
        if (m_particleSystem != null)
        {
            m_particleSystem.Stop();
            m_particleSystem.Play();
        }
        m_animator.SetTrigger("Show");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopAllCoroutines();
        m_particleSystem?.Stop();
    }

    /// Shows the item and the claim button for this player; the lose-it button follows after its delay.
    public virtual void Init(ClaimType type, UnlockableContentScriptable content, MainSceneUIManager? uiManager)
    {
        int names = (int)type;
        if (names >= 0 && names < m_claimBtnNames.Length)
        {
            NameButtons(m_claimBtnNames[names], m_loseItBtnNames[names], m_autoEquipBtnNames[names], m_claimBtnNames[names]);
        }
        InitOffer(type, content, uiManager);
    }

    /// What every Init does once the buttons are named.
    protected void InitOffer(ClaimType type, UnlockableContentScriptable content, MainSceneUIManager? uiManager)
    {
        m_uiManager = uiManager;
        bool vip = ApplicationManager.datas.vipSubscription;
        m_claimRVBtn?.gameObject.SetActive(!vip);
        m_claimVIPBtn?.gameObject.SetActive(vip);
        m_claimType = type;
        m_unlockableContentId = ApplicationManager.datas.GetContentIndex(content);
        m_unlockItemType = content.contentType;
        m_icon.sprite = ItemIcons.For(content);
        if (!vip)
        {
            StartCoroutine(DelayLoseItAppearanceCR());
        }
    }

    protected void NameButtons(string claim, string loseIt, string autoEquip, string vipClaim)
    {
        if (m_claimRVBtn != null)
        {
            m_claimRVBtn.gameObject.name = claim;
        }
        if (m_loseItBtn != null)
        {
            m_loseItBtn.gameObject.name = loseIt;
        }
        if (m_autoEquipBtn != null)
        {
            m_autoEquipBtn.gameObject.name = autoEquip;
        }
        if (m_claimVIPBtn != null)
        {
            m_claimVIPBtn.gameObject.name = vipClaim;
        }
    }

    public IEnumerator DelayLoseItAppearanceCR()
    {
        float t = ApplicationManager.config.game.loseItBtnDelay;
        while (t > 0f && gameObject.activeInHierarchy)
        {
            t -= Time.deltaTime;
            yield return null;
        }
        m_loseItBtn?.gameObject.SetActive(true);
    }

    public void OnClickEquipBtn()
    {
        if (m_tickAutoEquipGO != null)
        {
            m_tickAutoEquipGO.SetActive(!m_tickAutoEquipGO.activeSelf);
        }
    }

    /// The video first; a video not ready or not watched unlocks nothing.
    public void OnClickClaimBtn()
    {
        if (!CanClick || NativeAdManger.Instance is not { } ads)
        {
            return;
        }
        ads.OpenAd(ClaimPlacement, () =>
        {
            UnlockItem();
            CanClick = true;
            m_claimRVBtn?.gameObject.SetActive(false);
            m_loseItBtn?.gameObject.SetActive(false);
        });
    }

    public void OnClickVIPClaimBtn()
    {
        if (CanClick)
        {
            UnlockItem();
        }
    }

    /// Unlocks (and with the tick, equips) the item, punches the icon and closes after 1.5 s.
    public virtual void UnlockItem()
    {
        CanClick = false;
        GameDatas datas = ApplicationManager.datas;
        datas.UnlockContent(m_unlockItemType, m_unlockableContentId);
        if (AutoEquip)
        {
            datas.SetCurrentUnlockableContent(m_unlockItemType, m_unlockableContentId);
        }
        m_itemScaleTween?.Pause();
        Transform icon = m_icon.transform;
        icon.localScale = Vector3.One;
        m_itemScaleTween = icon.DOPunchScale(new Vector3(0.15f, 0.15f, 0.15f), 0.5f, 5, 0.5f);
        if (m_claimPS != null)
        {
            m_claimPS.Stop();
            m_claimPS.Play();
        }
        StartCoroutine(DelayCloseCR(1.5f));
    }

    /// Back refuses the item, once its refusal is offered.
    public override void OnBackAction()
    {
        if (CanClick && m_loseItBtn != null && m_loseItBtn.gameObject.activeInHierarchy)
        {
            OnClickLoseBtn();
        }
    }

    /// Refused: an interstitial, then the closing animation.
    public virtual void OnClickLoseBtn()
    {
        NativeAdManger.Instance?.OpenPlaqueAd(RefusePlacement, 0f);
        LaunchClosePopUp();
    }

    public IEnumerator DelayCloseCR(float delay)
    {
        CanClick = false;
        yield return new WaitForSeconds(delay);
        m_claimPS?.Stop();
        LaunchClosePopUp();
    }

    public void LaunchClosePopUp()
    {
        CanClick = false;
        m_animator.SetTrigger("Close");
        NativeAdManger.Instance?.OpenNativeAd(0f);
    }

    /// End of the closing animation: the base close, or for a tournament offer its own event.
    public void OnCloseAE()
    {
        if (m_claimType != ClaimType.Tournament)
        {
            Close();
            return;
        }
        onClosePopupInTournamentAction?.Invoke();
        gameObject.SetActive(false);
    }
}

/*
 * Drives one car's button in the garage row, from showing whether the car is owned to playing the
 * sequence that wins it. SetButtonInfo binds the button to a car, and UpdateBtnStatus then derives
 * badges, price and tick from the saved data. A tap equips an owned car or opens the video for a
 * video car, and the reward callback leads through the unlock into a timed coroutine. Buttons and
 * garage talk through static events: one refreshes the row, one reports the car to highlight, and
 * one blocks clicks, which must be raised again with true after each false.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.Types;
using Vorrel.UI;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names; the button's template sets them

/// One car of the garage's row: its picture, the highlight frame, the tick on the player's car, and while not
/// owned its price with a padlock (too dear) or a badge (affordable), or the badge of how it is won.
public sealed class GarageBtn : Component
{
    /// The garage blocks (false) or unblocks (true) its clicks.
    public static event Action<bool>? SetCanClickAction;
    /// Every car button refreshes.
    public static event Action? UpdateAllBtnAction;
    /// A car was tapped or won: the garage highlights it.
    public static event Action<int>? OnClickGarageBtnAction;

    public PushButton? m_pushBtn;
    public Image? m_icon;
    public GameObject? highlightedGO;
    public GameObject? equippedTickGO;
    public GameObject? m_infoContainer;
    public GameObject? m_lockContainer;
    public GameObject? m_purchasableContainer;
    public GameObject? m_rvCache;
    public GameObject? m_trophyCache;
    public GameObject? m_missionContainer;
    public GameObject? m_VIPContainer;
    public GameObject? m_VIPWeeklyContainer;
    public GameObject? m_unlockFx;
    public UIBurst? m_unlockPS;
    /// <summary>
    /// The car's index in the saved data; ownership, selection and the highlight event all go by
    /// it, so SetButtonInfo must run before a tap means anything.
    /// </summary>
    public int m_itemIndex;
    public UnlockableContentScriptable? m_content;
    public UnlockableContentType m_type = UnlockableContentType.CAR;
    public ClaimType m_claimType;
    public AUIManager? m_UIManager;
    public RectTransform? rectTransform;

    private static readonly WaitForSeconds m_wait07 = new(0.7f);
    private static readonly WaitForSeconds m_wait03 = new(0.3f);
    private static readonly WaitForSeconds m_wait05 = new(0.5f);

    /// <summary>
    /// Built once in the constructor, so the instance added to an event is the one later removed
    /// from it.
    /// </summary>
    private readonly Action m_onUpdate;
    private readonly Action m_onClick;
    private readonly Action m_onRewarded;

    public GarageBtn()
    {
        m_onUpdate = UpdateBtnStatus;
        m_onClick = OnClickBtn;
        m_onRewarded = OnRewarded;
    }

    /// <summary>
    /// True from the start of UnlockCR until its last step or until the button is disabled;
    /// meanwhile OnClickBtn ignores taps.
    /// </summary>
    public bool isUnlocking { get; private set; }

    public static void RefreshAll() => UpdateAllBtnAction?.Invoke();

    /// <summary>
    /// Subscribed from Awake to OnDestroy rather than while enabled, so a hidden button is
    /// refreshed too.
    /// </summary>
    protected override void Awake() => UpdateAllBtnAction += m_onUpdate;

    protected override void OnDestroy()
    {
        // The event is static and would otherwise keep the destroyed button referenced and go on
        // refreshing it.
        UpdateAllBtnAction -= m_onUpdate;
        if (m_pushBtn != null)
        {
            m_pushBtn.onClick -= m_onClick;
        }
        // OnDisable clears the flag when it has already lifted the block, so this does not lift it
        // a second time.
        if (isUnlocking)
        {
            SetCanClickAction?.Invoke(true);
        }
    }

    protected override void OnDisable()
    {
        if (isUnlocking)
        {
            // The garage closed mid-sequence: the car is already owned; it must not stay blocked.
            isUnlocking = false;
            m_unlockFx?.SetActive(false);
            SetCanClickAction?.Invoke(true);
        }
    }

    public void SetButtonInfo(UnlockableContentScriptable content, AUIManager? uiManager)
    {
        GameDatas datas = ApplicationManager.datas;
        m_content = content;
        m_UIManager = uiManager;
        m_type = content.contentType;
        m_claimType = content.claimType;
        // A negative index is raised to 0, which makes the button act on the first car.
        m_itemIndex = Math.Max(0, datas.GetContentIndex(content));
        if (m_icon != null)
        {
            m_icon.sprite = Scene.MainScene.UI.ItemIcons.For(content);
        }
        if (m_pushBtn != null)
        {
            // A video car is watched for; without a video its button greys out.
            m_pushBtn.AdButton = m_claimType == ClaimType.RV && !datas.vipSubscription;
            // Removing before adding keeps a single subscription when the button is bound again;
            // otherwise one tap would run the handler twice.
            m_pushBtn.onClick -= m_onClick;
            m_pushBtn.onClick += m_onClick;
        }
        UpdateBtnStatus();
    }

    public bool IsUnlocked() => ApplicationManager.datas.IsContentUnlocked(UnlockableContentType.CAR, m_itemIndex, m_claimType);

    public bool IsEquiped() => ApplicationManager.datas.selectedCar == m_itemIndex;

    public bool IsPremium() => m_claimType == ClaimType.RV;

    public bool CompareItem(UnlockableContentScriptable item) => ReferenceEquals(item, m_content);

    public int GetItemIndex() => m_itemIndex;

    public void SetHighlighted(bool on) => highlightedGO?.SetActive(on);

    public void SetTicked(bool on) => equippedTickGO?.SetActive(on);

    public void UpdateBtnStatus()
    {
        // A refresh can arrive between Awake and SetButtonInfo, when there is no car to show yet.
        if (m_content == null)
        {
            return;
        }
        GameDatas datas = ApplicationManager.datas;
        bool owned = IsUnlocked();
        m_infoContainer?.SetActive(owned);
        bool shop = !owned && m_claimType == ClaimType.Shop;
        // The exact price is enough: at a price of 500, a balance of 500 shows the purchasable
        // badge and 499 the padlock.
        bool affordable = datas.softCurrency >= (ulong)m_content.carPrice;
        if (m_pushBtn != null)
        {
            m_pushBtn.text = owned ? "" : m_content.carPrice.ToString(CultureInfo.InvariantCulture);
        }
        m_lockContainer?.SetActive(shop && !affordable);
        m_purchasableContainer?.SetActive(shop && affordable);
        // Sampled only during a refresh, so the video badge changes with the next refresh and not
        // at the moment a video becomes ready.
        bool videoReady = NativeAdManger.Instance is { } ads && ads.IsAdReady(Scene.MainScene.UI.ShopPanel.VideoPlacement);
        m_rvCache?.SetActive(!owned && m_claimType == ClaimType.RV && videoReady);
        m_trophyCache?.SetActive(!owned && m_claimType == ClaimType.Tournament);
        m_missionContainer?.SetActive(!owned && m_claimType == ClaimType.Mission);
        m_VIPContainer?.SetActive(!owned && m_claimType == ClaimType.VIP && !datas.vipSubscription);
        m_VIPWeeklyContainer?.SetActive(!owned && m_claimType == ClaimType.VIP && datas.vipSubscription);
        equippedTickGO?.SetActive(IsEquiped());
    }

    public void OnClickBtn()
    {
        if (m_content == null || isUnlocking)
        {
            return;
        }
        // The selected car skips straight to the event, and a locked car that is not won by video
        // changes nothing here; buying is not done by this tap.
        if (!IsEquiped())
        {
            if (IsUnlocked())
            {
                EquipItem(true);
            }
            else if (m_claimType == ClaimType.RV)
            {
                OnClickRV();
            }
        }
        // Raised whatever happened above, so a locked car is highlighted too, without waiting for
        // the video's outcome.
        OnClickGarageBtnAction?.Invoke(m_itemIndex);
    }

    public void OnClickRV() => NativeAdManger.Instance?.OpenAd(Scene.MainScene.UI.ShopPanel.VideoPlacement, m_onRewarded);

    private void OnRewarded()
    {
        // The reward may arrive after the button was destroyed while the video played; nothing is
        // unlocked then.
        if (this == null)
        {
            return;
        }
        SetCanClickAction?.Invoke(false);
        UnlockAndEquipNewItem();
    }

    /// <summary>
    /// With false nothing is unequipped; the call only refreshes the row.
    /// </summary>
    public void EquipItem(bool equip)
    {
        if (equip)
        {
            ApplicationManager.datas.SetCurrentUnlockableContent(UnlockableContentType.CAR, m_itemIndex);
        }
        UpdateAllBtnAction?.Invoke();
    }

    /// Unlocks the car, makes it the player's and plays its win.
    public void UnlockAndEquipNewItem()
    {
        GameDatas datas = ApplicationManager.datas;
        // Ownership and selection are written before the animation starts, so closing the garage
        // midway cannot lose the car.
        datas.UnlockContent(UnlockableContentType.CAR, m_itemIndex);
        datas.selectedCar = m_itemIndex;
        datas.dirty = true;
        StartCoroutine(UnlockCR());
    }

    /// <summary>
    /// Blocks the garage for about 1.5 s (0.7 + 0.3 + 0.5) plus one frame. It raises the block
    /// itself because UnlockAndEquipNewItem can also be called without passing through OnRewarded.
    /// </summary>
    public IEnumerator UnlockCR()
    {
        isUnlocking = true;
        SetCanClickAction?.Invoke(false);
        m_unlockFx?.SetActive(true);
        SoundManager.Instance?.PlaySfx("Unlock Content");
        yield return m_wait07;
        m_unlockPS?.Play();
        // Selects the car again, but chiefly refreshes the row, so the badge gives way to the tick
        // as the burst plays.
        EquipItem(true);
        OnClickGarageBtnAction?.Invoke(m_itemIndex);
        yield return m_wait03;
        if (rectTransform != null)
        {
            // Completes a punch still running, so the new one starts from the resting scale
            // instead of a half-punched one.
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

/*
 * Assembles an item offer popup in code: the card, the stage with the item's picture and effects,
 * the tick box, the claim and refusal buttons, the click blocker and the closing animation. Build
 * stores these parts in the fields that ItemUnlockPopup works with. The root is switched off
 * before the component is added, so Awake and OnEnable find the fields filled when the popup is
 * first shown.
 */
using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

/// Builds an item offer (the item popup or the daily one) under a parent, hidden: the screen that shows
/// it activates it and calls Init.
public static class ItemScreens
{
    private static readonly Vector2 m_card = new(900f, 880f);

    /// <summary>
    /// The caller must activate the popup before it calls Init: Awake fills the name tables that
    /// the base Init reads, and OnEnable hides the refusal button that Init's delay later shows.
    /// </summary>
    public static T Build<T>(Transform parent, string name) where T : ItemUnlockPopup, new()
    {
        UIKit.PopupParts parts = UIKit.PopupFrame(name, parent, m_card, "");
        RectTransform bottom = EndgameScreens.Split(parts).bottom;
        parts.title.gameObject.SetActive(false);
        // The open gift stands in for the hidden title. The lookup relies on PopupFrame naming a
        // child of the card TitleBand.
        UIKit.Icon(UIKit.Rect("Gift", parts.card.Find("TitleBand")!, new Vector2(0.5f, 0.5f), new Vector2(130f, 130f), new Vector2(0f, 6f)), ScreenIcons.giftOpen);
        // Hidden before the popup is added, so that it wakes on its first showing with its parts set.
        parts.root.gameObject.SetActive(false);
        T popup = parts.root.gameObject.AddComponent<T>();

        RectTransform stage = UIKit.Rect("Stage", parts.card, new Vector2(0.5f, 1f), new Vector2(460f, 460f), new Vector2(0f, -430f));
        RectTransform rays = UIKit.Rect("Rays", stage, new Vector2(0.5f, 0.5f), new Vector2(620f, 620f), Vector2.Zero);
        UIKit.Icon(rays, ScreenIcons.rays).color = UIKit.accent with { a = 0.6f };
        rays.gameObject.AddComponent<UISpin>();
        // Insets of 40 shrink the 460 stage to a frame of 380, which leaves 25 on each side of the
        // 330 icon.
        UIKit.Panel(UIKit.Stretch("Frame", stage, 40f, 40f, 40f, 40f), UIKit.cardLight, UIKit.CardRadius, catchesPointer: false);
        RectTransform icon = UIKit.Rect("Icon", stage, new Vector2(0.5f, 0.5f), new Vector2(330f, 330f), Vector2.Zero);
        // The gift is only a first picture; InitOffer replaces it with the item's own.
        popup.m_icon = UIKit.Icon(icon, ScreenIcons.gift);
        RectTransform sparkles = UIKit.Rect("Sparkles", stage, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.Zero);
        UIBurst idle = sparkles.gameObject.AddComponent<UIBurst>();
        idle.sprite = ScreenIcons.star;
        idle.rate = 6f;
        idle.speed = 360f;
        idle.gravity = -300f;
        idle.lifetime = 1.1f;
        // Restarted by the popup's OnEnable and stopped by its OnDisable.
        popup.m_particleSystem = idle;
        RectTransform claimBurst = UIKit.Rect("ClaimBurst", stage, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f), Vector2.Zero);
        UIBurst claim = claimBurst.gameObject.AddComponent<UIBurst>();
        claim.sprite = ScreenIcons.star;
        claim.rate = 40f;
        claim.particleSize = 48f;
        // Played by UnlockItem and stopped when the closing delay ends.
        popup.m_claimPS = claim;

        // The auto-equip toggle: a tick box beside the item.
        PushButton equip = UIKit.Button("AutoEquipButton", parts.card, new Vector2(0.5f, 0f), new Vector2(110f, 110f), new Vector2(0f, 110f), "", ButtonStyle.Neutral);
        RectTransform tick = UIKit.Rect("Tick", equip.transform, new Vector2(0.5f, 0.5f), new Vector2(84f, 84f), new Vector2(0f, 4f));
        UIKit.Icon(tick, ScreenIcons.tick).color = UIKit.success;
        // Puts the tick two places before the last child: with five children it goes to index 2.
        // Max keeps the index valid when there are fewer than three.
        tick.SetSiblingIndex(Math.Max(0, equip.transform.childCount - 3));
        popup.m_autoEquipBtn = equip;
        // The tick's active state is itself the auto-equip setting, which UnlockItem reads through
        // AutoEquip.
        popup.m_tickAutoEquipGO = tick.gameObject;

        PushButton claimRv = UIKit.Button("ClaimRVButton", bottom, new Vector2(0.5f, 1f), new Vector2(560f, 150f), new Vector2(-150f, -90f), "", ButtonStyle.Accent, ScreenIcons.video);
        EndgameScreens.Glyph(claimRv, ScreenIcons.tick, 96f, new Vector2(60f, 0f));
        claimRv.isShining = true;
        popup.m_claimRVBtn = claimRv;
        // Takes the same place and size as the video button, because InitOffer shows exactly one
        // of the two, by the VIP subscription.
        PushButton claimVip = UIKit.Button("ClaimVIPButton", bottom, new Vector2(0.5f, 1f), new Vector2(560f, 150f), new Vector2(-150f, -90f), "", ButtonStyle.Accent, ScreenIcons.crown);
        EndgameScreens.Glyph(claimVip, ScreenIcons.tick, 96f, new Vector2(60f, 0f));
        claimVip.isShining = true;
        popup.m_claimVIPBtn = claimVip;
        // Beside the claim button, not under it: the banner strip covers the bottom of the screen, the native
        // ad's band starts just above the buttons' row.
        PushButton loseIt = UIKit.Button("LoseItButton", bottom, new Vector2(0.5f, 1f), new Vector2(240f, 96f), new Vector2(300f, -90f), "", ButtonStyle.Neutral);
        EndgameScreens.Glyph(loseIt, ScreenIcons.cross, 64f, Vector2.Zero);
        // OnEnable hides this button, and the back action does nothing until it shows.
        popup.m_loseItBtn = loseIt;

        popup.m_blockClickGO = EndgameScreens.Blocker(parts.root);
        ScreenAnimator animator = EndgameScreens.PopAnimator(parts, null);
        // The group must already be on the root at this point, as the closing fade uses it without
        // a check.
        CanvasGroup group = parts.root.gameObject.GetComponent<CanvasGroup>()!;
        // The popup triggers this clip by the name "Close". Its end callback, OnCloseAE, is what
        // closes or deactivates the popup; without it the faded popup would stay active with its
        // blocker on.
        animator.AddClip("Close", () => DOTween.Sequence().SetTarget(parts.root)
            .Append(group.DOFade(0f, 0.3f))
            .Join(parts.card.DOAnchorPosY(200f, 0.3f).SetEase(Ease.InBack)), popup.OnCloseAE);
        popup.m_animator = animator;
        return popup;
    }
}

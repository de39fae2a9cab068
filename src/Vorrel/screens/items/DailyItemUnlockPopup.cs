using Vorrel.Types;

namespace Vorrel.Scene.MainScene.UI;

/// The daily gift's offer: the item popup with fixed button names, which also stamps the daily-gift date
/// when the item is claimed or refused.
public sealed class DailyItemUnlockPopup : ItemUnlockPopup
{
    public const string AutoEquipName = "DailyItemPopUp_autoEquipBtn";
    public const string ClaimName = "DailyItemPopUp_RV_ClaimBtn";
    public const string VipClaimName = "DailyItemPopUp_VIP_ClaimBtn";
    public const string LoseItName = "DailyItemPopUp_NoThanksBtn";

    /// No names by claim type: the daily popup's are fixed.
    protected override void CreateButtonNames()
    {
    }

    public override void Init(ClaimType type, UnlockableContentScriptable content, MainSceneUIManager? uiManager)
    {
        NameButtons(ClaimName, LoseItName, AutoEquipName, VipClaimName);
        InitOffer(type, content, uiManager);
    }

    public override void UnlockItem()
    {
        base.UnlockItem();
        ApplicationManager.datas.UpdateLastDailyGiftDate();
    }

    public override void OnClickLoseBtn()
    {
        base.OnClickLoseBtn();
        ApplicationManager.datas.UpdateLastDailyGiftDate();
    }
}

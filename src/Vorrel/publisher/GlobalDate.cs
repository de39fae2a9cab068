using Vorrel.Engine;

/// Process-wide publisher values: the distribution channel, whether the banner was opened once,
/// and the unlocked VIP item list kept in the settings store as identifiers each followed by a comma.
public sealed class GlobalDate : Component
{
    public const string VipItemsKey = "unLockVipItem";

    public static string channel = "";
    public static bool isOpenBanner;
    public static List<string> unLockVipItem = new();
    public static bool initUnlock;

    public static void InitUnlockVipItem()
    {
        if (!initUnlock)
        {
            StringToList();
            initUnlock = true;
        }
    }

    public static bool IsUnLock(string id) => unLockVipItem.Contains(id);

    /// A comma would split the identifier in two on the next load, so such identifiers are refused.
    public static void UnLockVipItem(string id)
    {
        if (string.IsNullOrEmpty(id) || id.Contains(','))
        {
            Debug.LogError("VIP item identifier refused (empty or containing a comma): " + id);
            return;
        }
        if (!unLockVipItem.Contains(id))
        {
            unLockVipItem.Add(id);
            ListToString();
        }
    }

    public static void StringToList()
    {
        string stored = PlayerPrefs.GetString(VipItemsKey, "");
        foreach (string piece in stored.Split(','))
        {
            if (piece.Length > 0)
            {
                unLockVipItem.Add(piece);
                Debug.Log("value:" + piece);
            }
        }
    }

    public static void ListToString()
    {
        var text = new System.Text.StringBuilder();
        foreach (string id in unLockVipItem)
        {
            text.Append(id).Append(',');
        }
        PlayerPrefs.SetString(VipItemsKey, text.ToString());
        PlayerPrefs.Save();
    }

    /// Back to the start of a run (tests).
    public static void ResetStaticState()
    {
        channel = "";
        isOpenBanner = false;
        unLockVipItem = new List<string>();
        initUnlock = false;
    }
}

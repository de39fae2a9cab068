using Vorrel.Engine;

namespace Vorrel;

public sealed partial class ApplicationManager
{
    private static float m_timeBeforeSave;

    public static event Action<ulong, ulong>? onCoinsChange;
    public static event Action<ulong, ulong>? onHardChange;

    /// Asks for a save one second of real time from now; every new request restarts the countdown.
    public static void SaveGameDatas()
    {
        m_timeBeforeSave = 1f;
    }

    internal static float timeBeforeSave => m_timeBeforeSave;

    public static void AddSoftCurrency(ulong value)
    {
        ulong old = datas.softCurrency;
        datas.softCurrency = SaturatingAdd(old, value);
        SaveGameDatas();
        onCoinsChange?.Invoke(old, datas.softCurrency);
    }

    /// A removal larger than the balance is a caller error: the balance stops at 0 instead of wrapping around.
    public static void RemoveSoftCurrency(ulong value)
    {
        ulong old = datas.softCurrency;
        datas.softCurrency = CheckedRemove(old, value, "soft");
        SaveGameDatas();
        onCoinsChange?.Invoke(old, datas.softCurrency);
    }

    public static void AddHardCurrency(ulong value)
    {
        ulong old = datas.hardCurrency;
        datas.hardCurrency = SaturatingAdd(old, value);
        SaveGameDatas();
        onHardChange?.Invoke(old, datas.hardCurrency);
    }

    /// A removal larger than the balance is a caller error: the balance stops at 0 instead of wrapping around.
    public static void RemoveHardCurrency(ulong value)
    {
        ulong old = datas.hardCurrency;
        datas.hardCurrency = CheckedRemove(old, value, "hard");
        SaveGameDatas();
        onHardChange?.Invoke(old, datas.hardCurrency);
    }

    private static ulong SaturatingAdd(ulong balance, ulong value) =>
        value > ulong.MaxValue - balance ? ulong.MaxValue : balance + value;

    private static ulong CheckedRemove(ulong balance, ulong value, string currency)
    {
        if (value <= balance)
        {
            return balance - value;
        }
        Debug.LogError($"Removing {value} {currency} currency from a balance of {balance}: the balance stops at 0.");
        return 0;
    }
}

namespace Vorrel.Engine;

/// Display settings the backend honours.
public static class QualitySettings
{
    /// 0: no vertical sync; 1: wait for every vertical blank.
    public static int vSyncCount
    {
        get => Runtime.current.vSyncCount;
        set => Runtime.current.vSyncCount = Math.Max(0, value);
    }
}

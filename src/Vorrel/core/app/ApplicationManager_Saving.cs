using Vorrel.Engine;

namespace Vorrel;

public sealed partial class ApplicationManager
{
    private const float FirstRetrySeconds = 1f;
    private const float LongestRetrySeconds = 60f;

    private static float m_retryDelay;

    /// The last save made while the game ended (quit or root object destroyed) could not be written; the
    /// desktop program exits with a failure code then.
    public static bool finalSaveFailed => unsavedFolder != null;

    /// The folder the final save could not be written to; null when it was written.
    public static string? unsavedFolder { get; private set; }

    /// A save that failed (a full disk, a read-only folder) is tried again, waiting twice as long each time up to a
    /// minute, until it is written; a new save request still tries at once.
    private static void RetryFailedSave()
    {
        GameDatas d = datas;
        if (!d.saveFailing || !d.dirty)
        {
            m_retryDelay = 0f;
            return;
        }
        if (m_timeBeforeSave > 0f)
        {
            return;
        }
        m_retryDelay = m_retryDelay <= 0f ? FirstRetrySeconds : MathF.Min(m_retryDelay * 2f, LongestRetrySeconds);
        m_timeBeforeSave = m_retryDelay;
        Debug.LogWarning($"Save failed; trying again in {m_retryDelay:0} s");
    }

    private static void NoteFinalSave(bool written)
    {
        unsavedFolder = written ? null : GameDatas.saveFolder;
        if (!written)
        {
            Debug.LogError($"Progress could not be saved to {unsavedFolder}");
        }
    }
}

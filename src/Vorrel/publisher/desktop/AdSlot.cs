namespace Vorrel.Publisher.Desktop;

/// One kind of ad being loaded: a load takes a drawn time and fills or not; a shown ad of a kind that
/// is used up (videos, interstitials) starts the next load.
internal sealed class AdSlot
{
    private float m_readyAt;
    private bool m_loading;

    public bool ready { get; private set; }

    public void Load(DesktopAdSettings settings, float now, float delay = 0f)
    {
        ready = false;
        m_loading = !settings.neverReady;
        m_readyAt = now + delay + Random.Range(settings.loadSecondsMin, settings.loadSecondsMax);
    }

    public void Tick(DesktopAdSettings settings, float now)
    {
        if (!m_loading || now < m_readyAt)
        {
            return;
        }
        // Fill rate 1 never draws, so `always` and `instant` stay deterministic.
        if (settings.fillRate >= 1f || Random.value < settings.fillRate)
        {
            ready = true;
            m_loading = false;
        }
        else
        {
            m_readyAt = now + settings.retrySeconds + Random.Range(settings.loadSecondsMin, settings.loadSecondsMax);
        }
    }

    /// The ad was shown: the slot is empty until the next load fills.
    public void Consume(DesktopAdSettings settings, float now) => Load(settings, now);
}

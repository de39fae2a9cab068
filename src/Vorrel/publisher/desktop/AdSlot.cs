namespace Vorrel.Publisher.Desktop;

/// One kind of ad being loaded: a load takes a drawn time and fills or not (then retries); a video or
/// interstitial is used up by being shown and the next one loads once it has closed.
internal sealed class AdSlot
{
    private float m_readyAt;
    private bool m_loading;

    public bool ready { get; private set; }

    public void Load(DesktopAdSettings settings, float now)
    {
        ready = false;
        m_loading = !settings.neverReady;
        m_readyAt = now + Random.Range(settings.loadSecondsMin, settings.loadSecondsMax);
        // A network that always fills at once has the ad before anyone asks.
        if (m_loading && settings.fillRate >= 1f && settings.loadSecondsMax <= 0f)
        {
            ready = true;
            m_loading = false;
        }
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

    /// The ad is on screen: the slot stays empty until the next load, which starts when it closes.
    public void Consume()
    {
        ready = false;
        m_loading = false;
    }
}

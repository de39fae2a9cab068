using Vorrel.Publisher.Desktop;

namespace Vorrel.Publisher;

/// Where the game finds the publisher SDK: the desktop implementation, made on first use, unless a
/// test has put another one in.
public static class PublisherSdk
{
    private static IPublisherSdk? m_override;

    public static IPublisherSdk instance
    {
        get
        {
            if (m_override is not null)
            {
                return m_override;
            }
            DesktopPublisherSdk? sdk = DesktopPublisherSdk.Instance;
            return sdk != null ? sdk : throw new InvalidOperationException("The publisher SDK could not be created.");
        }
    }

    /// True when asking for the SDK creates nothing (a test's, or the desktop one already made).
    public static bool exists => m_override is not null || DesktopPublisherSdk.IsInstantiated();

    /// Replaces the SDK (null goes back to the desktop one).
    public static void Use(IPublisherSdk? sdk) => m_override = sdk;
}

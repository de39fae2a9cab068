/// How the desktop publisher SDK fills its ads (`--ads`).
public enum AdMode
{
    /// Ads load after a few seconds and most requests fill.
    Normal = 0,

    /// Every ad is ready at once and always fills.
    Always = 1,

    /// No ad is ever ready.
    Never = 2,

    /// Loads often fail and some videos break off while playing.
    Flaky = 3,

    /// Every ad is ready and completes at once, with nothing drawn (for tests).
    Instant = 4,
}

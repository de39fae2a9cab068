/// Process-wide choices of the publisher SDK that the executable sets from its command line
/// (`--ads normal|always|never|flaky|instant`, `--channel NAME`) before the first scene loads.
public static class PublisherOptions
{
    public const string DefaultChannel = "desktop";

    public static AdMode adMode { get; set; } = AdMode.Normal;

    /// The distribution channel the SDK reports; "huawei", "vivo" and "oppo" change the game's behaviour.
    public static string channel { get; private set; } = DefaultChannel;

    public const string AdModeNames = "normal, always, never, flaky or instant";

    /// Reads an `--ads` value; unknown values throw with the list of valid ones.
    public static AdMode Parse(string mode)
        => TryParse(mode, out AdMode parsed) ? parsed : throw new ArgumentException($"Unknown ad mode '{mode}': use {AdModeNames}.", nameof(mode));

    /// Reads an `--ads` value in any case; false for anything else.
    public static bool TryParse(string? mode, out AdMode parsed)
    {
        AdMode? known = mode?.Trim().ToLowerInvariant() switch
        {
            "normal" => AdMode.Normal,
            "always" => AdMode.Always,
            "never" => AdMode.Never,
            "flaky" => AdMode.Flaky,
            "instant" => AdMode.Instant,
            _ => null,
        };
        parsed = known ?? AdMode.Normal;
        return known is not null;
    }

    /// Sets both options from their command-line texts; null keeps the current value.
    public static void Apply(string? ads, string? channelName)
    {
        if (ads is not null)
        {
            adMode = Parse(ads);
        }
        if (channelName is not null)
        {
            SetChannel(channelName);
        }
    }

    public static void SetChannel(string name)
    {
        string trimmed = name?.Trim() ?? "";
        if (trimmed.Length == 0)
        {
            throw new ArgumentException("The channel name is empty.", nameof(name));
        }
        channel = trimmed;
    }

    /// Back to the defaults (tests).
    public static void Reset()
    {
        adMode = AdMode.Normal;
        channel = DefaultChannel;
    }
}

using Vorrel.Types;

namespace Vorrel.Desktop;

/// What the command line asked for.
public sealed class LaunchOptions
{
    public string? dataDir { get; set; }
    public string? contentDir { get; set; }
    public bool fullscreen { get; set; }
    public int width { get; set; } = 540;
    public int height { get; set; } = 960;
    public int? frames { get; set; }
    public string? screenshotPath { get; set; }
    public int? shotsEvery { get; set; }
    public bool frameStats { get; set; }

    /// Every frame advances the game by 1/60 s (repeatable frames).
    public bool steady { get; set; }
    public string? shotsFolder { get; set; }
    public bool headless { get; set; }
    public int? seed { get; set; }
    public string? ads { get; set; }
    public string? channel { get; set; }
    public bool help { get; set; }
    public bool version { get; set; }
    /// "game" (the default), "editor", "showroom" or "demo".
    public string scene { get; set; } = "game";
    public string? level { get; set; }
    public EnviroType? theme { get; set; }

    /// Quit this far across the first obstacle pattern.
    public float? stopAtPattern { get; set; }

    /// The autoplay holds the throttle all race.
    public bool fullThrottle { get; set; }

    /// The random course's only obstacle pattern.
    public string? pattern { get; set; }

    /// Catalogue indices the car wears (see `RaceOptions.equip`).
    public int?[] equip { get; } = new int?[5];
    public bool autoplay { get; set; }
    public string? reportPath { get; set; }
    /// The economy run's report (see `RaceOptions.economyPath`).
    public string? economyPath { get; set; }
    public int? races { get; set; }
    public int? loseAfter { get; set; }
    public bool debug { get; set; }
    /// The screen `--open` names (see `MenuOpener.request`).
    public string? open { get; set; }
}

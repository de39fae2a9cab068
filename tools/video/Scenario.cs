namespace Vorrel.VideoRecorder;

/// One guide clip: the level raced, how long the autopilot drives before the recording starts, and the
/// finger's script during the recording (seconds from its start): pressed or not, and an optional push on
/// the car's body at the start (to show a car on its roof).
public sealed record Scenario(string name, string level, float leadIn, float length, Func<float, bool> pressed, float spin = 0f, float lift = 0f)
{
    /// Light taps: pressed for `on` seconds out of every `period`.
    public static Func<float, bool> Taps(float on, float period) => t => t % period < on;

    /// The three guide clips, by completed levels − 2: righting a flipped car by holding, climbing with light
    /// taps, and light taps at an obstacle.
    public static readonly Scenario[] guides =
    [
        new("guide_flip", "short:1", 2.5f, 6.5f, t => t >= 1.0f, spin: 800f, lift: 9f),
        new("guide_climb", "short:3", 3.0f, 4.5f, Taps(0.22f, 0.5f)),
        new("guide_obstacle", "random", 3.4f, 3.6f, Taps(0.2f, 0.55f)),
    ];
}

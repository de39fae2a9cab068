namespace Vorrel.UI;

/// The kit's button looks: the accent for the one action a screen wants, neutral for the rest.
public enum ButtonStyle
{
    Accent = 0,
    Neutral = 1,
    Success = 2,
    Danger = 3,
    /// No face: an icon or text that presses.
    Bare = 4,
}

namespace Vorrel.Publisher;

/// One promoted game: its tile picture or MP4 video (`icon`), the address that counts a display
/// (`adShowUrl`) and the page a tap opens (`url`).
public sealed class CrossPromotionEntry
{
    public string name { get; init; } = "";
    public string icon { get; init; } = "";
    public string adShowUrl { get; init; } = "";
    public string url { get; init; } = "";
}

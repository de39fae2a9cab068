/*
 * Lists the kinds of ad `AdPlacements.KindOf` sorts placement names into.
 */
namespace Vorrel.Publisher;

public enum AdKind
{
    Rewarded = 0,
    Interstitial = 1,
    Native = 2,
    Banner = 3,
}

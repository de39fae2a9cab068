using Vorrel.Types;

namespace Vorrel;

/// One body, wheel, flag or trail item as written in the catalogue.
internal class ItemEntry
{
    public string name = "";
    public string icon = "";
    public ClaimType claimType;
    /// Template name (wheel, flag, trail) or material name (body).
    public string contentToLoad = "";
}

/*
 * Mirrors the catalogue file field for field, with templates, levels and pictures held as plain
 * names rather than loaded objects. Fields start as empty strings or collections, so a new
 * instance holds no null.
 */
namespace Vorrel;

/// content/catalogue.json as written: the catalogue's fields, items without their kind (the array gives it).
internal sealed class CatalogueFile
{
    public string randomLevel = "";
    public string[] shortLevels = [];
#pragma warning disable IDE1006 // the long list keeps the name the level data uses
    public string[] LongLevels = [];
#pragma warning restore IDE1006
    public string[] captureLevels = [];
    public string baseCarController = "";
    /// <summary>
    /// Cars alone use CarEntry, which adds a price and physics to the common item fields.
    /// </summary>
    public CarEntry[] unlockableRealistCarScriptableArray = [];
    public ItemEntry[] unlockableRealistBodyScriptableArray = [];
    public ItemEntry[] unlockableRealistWheelScriptableArray = [];
    public ItemEntry[] unlockableRealistFlagScriptableArray = [];
    public ItemEntry[] unlockableRealistFxScriptableArray = [];
    public string opponentsPrefab = "";
    public string tournamentOpponentsPrefab = "";
    public string startLinePrefab = "";
    public string checkpointPrefab = "";
    public string fakeIdPrefab = "";
    public string checkPointText = "";
    public string bridgePrefab = "";
    public string diamondPrefab = "";
    public string podiumPrefab = "";
    public List<Enviro> listEnviroRealist = [];
    /// <summary>
    /// A nation's prize is a kind plus an index, so reordering the items of that kind gives the
    /// nation another prize.
    /// </summary>
    public List<NationEntry> listNationInfos = [];
    public List<string> listNationToSelectSprites = [];
    public string wheelTrailPrefab = "";
    public List<string> obstacles = [];
}

using System.Numerics;

namespace Vorrel;

/// One tournament opponent nation.
public sealed class NationInfo
{
    public string name = "";
    public float zoomLvl;
    public Vector2 zoomOffset;
    /// Where the nation's marker sits on the tournament map: UI units from the map's centre, y up.
    public Vector2 mapPosition;
    /// Name of the flag picture.
    public string flagSprite = "";
    public UnlockableContentScriptable? unlockableContent;
    /// Name of the level raced against this nation.
    public string level = "";
    /// Name of the flag template; nothing reads it.
    public string flagPrefab = "";
}

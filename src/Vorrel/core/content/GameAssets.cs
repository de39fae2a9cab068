using Vorrel.Engine.Audio;

namespace Vorrel;

/// The content catalogue, read from content/catalogue.json. Templates, sprites, materials and clips are names
/// that the content registry resolves, so models and icons can be attached without changing the data.
public sealed class GameAssets
{
    private readonly GameSettings m_game;

    /// The mixer with the exposed "Master", "Music" and "Sfx" parameters in decibels.
    public AudioMixer audioMixer = new();
    public string randomLevel = "";
    public string[] shortLevels = [];
#pragma warning disable IDE1006 // the long list keeps the name the level data uses
    public string[] LongLevels = [];
#pragma warning restore IDE1006
    public string[] captureLevels = [];
    public string baseCarController = "";
    public UnlockableContentScriptable[] unlockableRealistCarScriptableArray = [];
    public UnlockableContentScriptable[] unlockableRealistBodyScriptableArray = [];
    public UnlockableContentScriptable[] unlockableRealistWheelScriptableArray = [];
    public UnlockableContentScriptable[] unlockableRealistFlagScriptableArray = [];
    public UnlockableContentScriptable[] unlockableRealistFxScriptableArray = [];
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
    public List<NationInfo> listNationInfos = [];
    public List<string> listNationToSelectSprites = [];
    public string wheelTrailPrefab = "";
    public List<string> obstacles = [];

    internal GameAssets(GameSettings game)
    {
        m_game = game;
    }

    /// The catalogue's levels that passed their checks when the catalogue was read, by name.
    public IReadOnlyDictionary<string, LevelData> levelFiles { get; internal set; } = new Dictionary<string, LevelData>();

    /// Whether a level of the lists can be raced: an empty entry is the random level, which always can.
    public bool IsLevelUsable(string name) => name.Length == 0 || name == randomLevel || levelFiles.ContainsKey(name);

    /// The hand-made level list the cohort setting selects; follows changes of the setting at once.
    public string[] levels => m_game.cohortLevelSize != 0 ? LongLevels : shortLevels;

    public UnlockableContentScriptable[] unlockableCarScriptableArray => unlockableRealistCarScriptableArray;
    public UnlockableContentScriptable[] unlockableBodyScriptableArray => unlockableRealistBodyScriptableArray;
    public UnlockableContentScriptable[] unlockableWheelScriptableArray => unlockableRealistWheelScriptableArray;
    public UnlockableContentScriptable[] unlockableFlagScriptableArray => unlockableRealistFlagScriptableArray;
    public UnlockableContentScriptable[] unlockableFxScriptableArray => unlockableRealistFxScriptableArray;

    /// The player data whose selected car a body skin follows.
    internal GameDatas? datas { get; set; }
}

using Vorrel.Engine;
using Vorrel.Engine.Audio;

namespace Vorrel;

/// Everything the game remembers about the player: the progress record of the save file and the device
/// settings of the key-value store. Every change marks the data dirty; the root object decides when to write.
public sealed partial class GameDatas
{
    private const float SilenceDb = -80f;

    public static event Action? onLoadComplete;
    public static event Action<UnlockableContentScriptable>? onEquipUnlockableContentAction;
    /// Raised when the selected car's upgrades must be re-applied to the car of the current level.
    public static event Action? onCarUpgradesChanged;

    private readonly GameConfig m_config;
    private readonly GameAssets m_assets;
    private SavedDatas m_savedDatas;
    private PlayerPrefDatas m_playerPrefDatas;

    /// Not read.
    public int currentStage;

    public GameDatas(GameConfig config, GameAssets assets)
    {
        m_config = config;
        m_assets = assets;
        m_savedDatas = new SavedDatas();
        m_savedDatas.UpdateSaveDatas(assets.unlockableCarScriptableArray.Length);
        m_playerPrefDatas = new PlayerPrefDatas();
        assets.datas = this;
    }

    /// The records differ from what was last written.
    public bool dirty { get; set; }

    internal GameConfig config => m_config;
    internal GameAssets assets => m_assets;
    internal SavedDatas savedDatas => m_savedDatas;
    internal PlayerPrefDatas playerPrefDatas => m_playerPrefDatas;

    /// The saved record has been read: until then a save would write a record that was never loaded over
    /// the player's file.
    public bool recordRead { get; private set; }

    /// A save file is there that the game may not read: it is left alone and the session runs in memory.
    public bool saveForbidden { get; private set; }

    /// The level editor's session: its test drives book wins and coins that are not the player's, so the
    /// save file and the settings are never written.
    public bool sessionOnly { get; set; }

    /// Loads the settings from the store and the progress record from the save file, then raises onLoadComplete.
    public void LoadDatas()
    {
        m_playerPrefDatas = PlayerPrefDatas.LoadDatas();
        m_savedDatas = SavedDatas.LoadDatas(m_assets.unlockableCarScriptableArray.Length, out bool forbidden);
        if (m_savedDatas.CheckRanges(SaveCatalogue.Of(m_assets, m_config)) > 0)
        {
            dirty = true;
        }
        saveForbidden = forbidden;
        recordRead = true;
        onLoadComplete?.Invoke();
    }

    /// Pushes sound and volumes to the mixer; the data counts as written afterwards.
    public void LoadSettings()
    {
        isSoundActive = m_playerPrefDatas.soundActive;
        musicVolume = m_playerPrefDatas.musicVolume;
        sfxVolume = m_playerPrefDatas.sfxVolume;
        dirty = false;
    }

    /// The last save could not write the save file or the settings; the data stays dirty for the next try.
    public bool saveFailing { get; private set; }

    /// The folder the save file lives in, to show the player where it could not be written.
    public static string saveFolder => Path.GetDirectoryName(SavedDatas.path) ?? SavedDatas.path;

    /// Writes the save file and the settings store when dirty, each on its own, so one that cannot be written
    /// never costs the other; the data stays dirty until both are written. False when a write failed.
    public bool SaveDatas()
    {
        if (!dirty)
        {
            return true;
        }
        if (sessionOnly)
        {
            // Nothing of this session is the player's: it is never written.
            dirty = false;
            return true;
        }
        if (!recordRead)
        {
            Debug.LogWarning("Save put off: the saved record has not been read yet");
            return true;
        }
        // A save file the game may not read is never written over: this session lives in memory.
        bool fileWritten = saveForbidden || SavedDatas.SaveDatas(m_savedDatas);
        bool settingsWritten = WriteSettings();
        saveFailing = !(fileWritten && settingsWritten);
        if (!saveFailing)
        {
            dirty = false;
        }
        return !saveFailing;
    }

    private bool WriteSettings()
    {
        try
        {
            m_playerPrefDatas.SaveDatas();
            return PlayerPrefs.Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Settings not written: " + e.Message);
            return false;
        }
    }

    private AudioMixer audioMixer => m_assets.audioMixer;

    private static float VolumeToDb(float v) => v * 80f - 80f;

    private static void RaiseEquip(UnlockableContentScriptable content) => onEquipUnlockableContentAction?.Invoke(content);

    private static void RaiseCarUpgradesChanged() => onCarUpgradesChanged?.Invoke();

    private GameSettings game => m_config.game;

    private static uint utcTime => ApplicationManager.utcTime;

    private static DateTime StampToDate(uint stamp) => ApplicationManager.ConvertTimeStampToDateTime(stamp);
}

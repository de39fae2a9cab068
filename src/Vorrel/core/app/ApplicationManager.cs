using System.Collections;
using System.Globalization;
using Vorrel.Engine;
using Vorrel.Engine.SceneManagement;
using Vorrel.Scene;

namespace Vorrel;

/// The root object: survives every scene load, publishes the configuration, the catalogue and the player data,
/// runs the boot sequence, keeps the UTC clock, owns the currency operations and saves the player data.
public sealed partial class ApplicationManager : Component
{
    private GameConfig m_gameConfig = null!;
    private GameAssets m_gameAssets = null!;
    private GameDatas m_gameDatas = null!;
#pragma warning disable CS0169, CS0649, IDE0044, IDE0051
    private bool m_isRewardedAvailable;
    private bool m_purchasingInitialised;
    private bool m_purchasingInitializationComplete;
#pragma warning restore CS0169, CS0649, IDE0044, IDE0051
    public bool lastNetworkReachable;
    public bool lastRewardedVideoAvailable;

    public static ApplicationManager? singleton { get; private set; }
    public static ASceneManager? currentSceneManager { get; private set; }
    public static bool isInitialized => singleton != null;
    public static GameDatas datas => Live.m_gameDatas;
    public static GameConfig config => Live.m_gameConfig;
    public static GameAssets assets => Live.m_gameAssets;
    public static string applicationVersion => config.application.version;
    public static string currentScene => SceneManager.GetActiveScene().name;
    public static bool networkReachable => Application.internetReachability != NetworkReachability.NotReachable;

    private static ApplicationManager Live =>
        singleton ?? throw new InvalidOperationException("There is no root object (ApplicationManager) yet.");

    /// Hands the root object its three data objects; the first scene's builder calls it before creation runs.
    internal void Configure(GameConfig config, GameAssets assets, GameDatas datas)
    {
        m_gameConfig = config;
        m_gameAssets = assets;
        m_gameDatas = datas;
    }

    public static void SetCurrentSceneManager(ASceneManager sceneManager)
    {
        currentSceneManager = sceneManager;
    }

    protected override void Awake()
    {
        if (singleton != null)
        {
            Destroy(gameObject);
            return;
        }
        singleton = this;
        unsavedFolder = null;
        DontDestroyOnLoad(gameObject);
        SceneManager.sceneLoaded += OnSceneLoaded;
        ASceneManager.onSceneReady += OnSceneReady;
        CheckCulture();
        // The private copy of the configuration only matters inside an editor; this build has none.
        config.Inititialize();
        StartCoroutine(WatchRewardedVideoCR());
    }

    protected override void Start()
    {
        if (singleton != this)
        {
            return;
        }
        LoadDatas();
    }

    public void LoadDatas()
    {
        GameDatas.onLoadComplete += OnGameDatasLoaded;
        datas.LoadDatas();
    }

    public void OnGameDatasLoaded()
    {
        GameDatas.onLoadComplete -= OnGameDatasLoaded;
        StartCoroutine(Load());
    }

    /// The two boot steps: haptics, then a frame later the session count, settings, frame rate and launch check.
    public IEnumerator Load()
    {
        Haptics.SetActive(datas.isVibrationActive);
        // The desktop build carries no analytics SDK: nothing to initialise.
        yield return null;

        datas.sessionCount += 1;
        datas.LoadSettings();
        Application.targetFrameRate = config.application.targetFrameRate;
        QualitySettings.vSyncCount = 1;
        Time.fixedDeltaTime = 1f / (Application.targetFrameRate * 1.5f);
        CheckAppLaunchTimes();
    }

    private void OnSceneLoaded(Engine.SceneManagement.Scene scene, LoadSceneMode mode)
    {
    }

    private void OnSceneReady()
    {
    }

    protected override void Update()
    {
        if (m_timeBeforeSave > 0f)
        {
            // Real time, so a save still happens while the game is paused at time scale 0.
            m_timeBeforeSave -= Time.unscaledDeltaTime;
            if (m_timeBeforeSave <= 0f)
            {
                datas.SaveDatas();
            }
        }
        RetryFailedSave();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Debug.Log("OnApplicationPause : " + (paused ? "True" : "False"));
        if (paused)
        {
            if (!oeNeedToBeClaimed)
            {
                SetupOffineEarningValues();
            }
            datas.SaveDatas();
        }
        else if (utcInitialized)
        {
            CheckAppFocusTimes();
        }
        else
        {
            CheckAppLaunchTimes();
        }
    }

    /// Raised as the game ends, before its final save: what the player has won and not yet taken is paid then.
    public static event Action? onQuitting;

    protected override void OnApplicationQuit()
    {
        try
        {
            onQuitting?.Invoke();
        }
        catch (Exception e)
        {
            // The save below matters more than whatever failed.
            Debug.LogException(e);
        }
        if (!oeNeedToBeClaimed)
        {
            SetupOffineEarningValues();
        }
        NoteFinalSave(datas.SaveDatas());
    }

    protected override void OnDestroy()
    {
        bool isRoot = ReferenceEquals(singleton, this);
        if (isRoot)
        {
            SceneManager.sceneLoaded -= OnSceneLoaded;
            ASceneManager.onSceneReady -= OnSceneReady;
            GameDatas.onLoadComplete -= OnGameDatasLoaded;
        }
        // A duplicate destroying itself saves the live root object's data.
        GameDatas? toSave = isRoot || !isInitialized ? m_gameDatas : datas;
        if (toSave != null)
        {
            NoteFinalSave(toSave.SaveDatas());
        }
    }

    public static void LoadScene(ASceneManager.Scene scene) => LoadScene(scene.ToString());

    public static void LoadScene(string name)
    {
        SaveGameDatas();
        SceneManager.LoadSceneAsync(name);
    }

    public static void MuteSound() => assets.audioMixer.SetFloat("Master", -80f);

    public static void UnMuteSound() => assets.audioMixer.SetFloat("Master", datas.isSoundActive ? 0f : -80f);

    public static void Quit() => Application.Quit();

    /// Chooses the number-formatting culture from the system language's name.
    public static void CheckCulture()
    {
        string language = Application.systemLanguage.ToString();
        CultureInfo[] cultures = CultureInfo.GetCultures(CultureTypes.SpecificCultures);
        currentCulture = Array.Find(cultures, c => c.EnglishName.Contains(language, StringComparison.Ordinal))
            ?? Array.Find(cultures, c => c.EnglishName.Contains("English", StringComparison.Ordinal))
            ?? CultureInfo.InvariantCulture;
    }
}

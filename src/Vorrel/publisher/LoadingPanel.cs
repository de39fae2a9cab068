using System.Collections;
using Vorrel.Engine;
using Vorrel.Engine.SceneManagement;
using Vorrel.Engine.UI;
using Vorrel.Scene;

namespace Vorrel.Publisher;

/// The first scene's progress screen: takes the distribution channel, then loads the main scene in the
/// background behind a bar that fills over five seconds, and lets it in when the bar is full. The bar
/// is time-driven: a quicker load waits for it, a slower one is let in as soon as it is read.
public sealed class LoadingPanel : Component
{
    private const float StartFill = 0.05f;
    private const float FillSeconds = 5f;
    private const string TextStart = "正在加载中......(";
    private const string TextEnd = "%)";

    private static readonly WaitForSecondsRealtime m_firstPause = new(0.5f);
    private readonly string[] m_texts = new string[101];

    /// Filled image whose fill amount shows the progress.
    public Image? sliderBar;
    public Text? loadingText;
    public int sceneIDToLoad = 1;
    public int curProgressValue;
    public bool loadingScence;
#pragma warning disable IDE1006 // name of the design
    public AsyncOperation? async_AsyncMessage;
#pragma warning restore IDE1006

    /// Asks the publisher SDK for the distribution channel; null leaves it empty.
    public static Func<string>? channelSource { get; set; } = () => PublisherSdk.instance.GetChannel();

    /// Keeps the channel for the rest of the game (the publisher's global values).
    public static Action<string>? channelStore { get; set; } = c => GlobalDate.channel = c;

    /// The bar's fill now, 0..1.
    public float progress { get; private set; }

    protected override void Start()
    {
        string channel = channelSource?.Invoke() ?? "";
        channelStore?.Invoke(channel);
        Debug.Log("渠道：" + channel);
        StartCoroutine(LoadingCR());
    }

    private IEnumerator LoadingCR()
    {
        Show(StartFill);
        async_AsyncMessage = SceneManager.LoadSceneAsync((int)ASceneManager.Scene.MainScene);
        async_AsyncMessage.allowSceneActivation = false;
        yield return m_firstPause;
        // The bar stands still for this frame's while: the first level load's code runs once now, not in the race.
        LoadWarmup.Run();
        float elapsed = 0f;
        while (true)
        {
            float t = Mathf.Clamp01(elapsed / FillSeconds);
            float v = Mathf.Lerp(StartFill, 1f, t);
            Show(v);
            if (v > 0.99f)
            {
                break;
            }
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }
        async_AsyncMessage.allowSceneActivation = true;
        SetText(100);
    }

    private void Show(float value)
    {
        progress = value;
        if (sliderBar != null)
        {
            sliderBar.fillAmount = value;
        }
        SetText(Math.Clamp((int)(value * 100f), 0, 100));
    }

    /// The 101 texts are made once each, so the bar allocates nothing per frame.
    private void SetText(int percent)
    {
        if (loadingText != null)
        {
            loadingText.text = m_texts[percent] ??= TextStart + percent + TextEnd;
        }
    }
}

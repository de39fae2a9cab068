using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;
using Vorrel.UI;
using Vorrel.Publisher;

public sealed partial class NativeAdManger
{
    public const string ExitPlacement = "exit_game";

    private bool m_nativeHiddenByExit;

    /// Escape cancels the exit panel when it is up; otherwise it is the scene's back action (the active popup
    /// closes, the panel history goes back), which comes to the exit flow only from the root panel. A scene
    /// without screens goes to the exit flow at once.
    private void OnEscape()
    {
        if (exitPanel != null && exitPanel.activeSelf)
        {
            OnCloseExit();
            return;
        }
        if (Vorrel.ApplicationManager.currentSceneManager?.UI is { } ui)
        {
            ui.Back(false);
            return;
        }
        OpenExitFlow();
    }

    /// The SDK's own exit dialog when it has one, else the game pauses behind its exit panel.
    public void OpenExitFlow()
    {
        m_nativeHiddenByExit = isOpenYs;
        if (sdk.IsSupportExit())
        {
            Debug.Log("---IsSupportExit");
            sdk.OpenExit();
        }
        else
        {
            Debug.Log("---Not SupportExit");
            Time.timeScale = 0f;
            if (m_mainPanel?.isMainMenuShown == true)
            {
                ClosePushView();
            }
            exitPanel?.SetActive(true);
            OpenPlaqueAd(ExitPlacement);
        }
        CloseNativeAd();
    }

    /// The exit panel's cancel.
    public void OnCloseExit()
    {
        Time.timeScale = 1f;
        if (m_mainPanel?.isMainMenuShown == true)
        {
            OpenPushView();
        }
        exitPanel?.SetActive(false);
        // The native panel the exit flow took down comes back with the screen it belongs to.
        if (m_nativeHiddenByExit)
        {
            m_nativeHiddenByExit = false;
            OpenNativeAd(0f);
        }
    }

    /// The exit panel's confirm: the process ends (the root object saves on quit).
    public void OnCloseGame() => Application.Quit();

    private GameObject BuildExitPanel(RectTransform root)
    {
        RectTransform panel = UIKit.Stretch("exitPanel", root);
        PublisherUi.Fill(panel, PublisherUi.dim);
        RectTransform dialog = UIKit.Rect("Dialog", panel, new Vector2(0.5f, 0.5f), new Vector2(840f, 520f), Vector2.Zero);
        PublisherUi.Fill(dialog, PublisherUi.card, 40);
        PublisherUi.Label(UIKit.Rect("Title", dialog, new Vector2(0.5f, 1f), new Vector2(760f, 90f), new Vector2(0f, -90f)), "退出游戏", 52, Color.white, bold: true);
        PublisherUi.Label(UIKit.Rect("Message", dialog, new Vector2(0.5f, 0.5f), new Vector2(760f, 80f), new Vector2(0f, 20f)), "确定要退出游戏吗？", 40, PublisherUi.muted);
        PublisherUi.TextButton("Cancel", dialog, new Vector2(0.5f, 0f), new Vector2(320f, 120f), new Vector2(-190f, 110f), "取消", Color.FromBytes(80, 90, 120), OnCloseExit);
        PublisherUi.TextButton("Quit", dialog, new Vector2(0.5f, 0f), new Vector2(320f, 120f), new Vector2(190f, 110f), "退出", PublisherUi.accent, OnCloseGame);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}

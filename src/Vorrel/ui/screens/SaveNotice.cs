using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

namespace Vorrel.UI;

/// Tells the player once per run, for a few seconds, that progress cannot be saved (or that the save file may
/// not be read), with the folder concerned. It sits over the sky, never takes a press and never pauses
/// the game; the saves go on being retried behind it.
public sealed class SaveNotice : Component
{
    public const string CannotSaveText = "无法保存进度";
    public const string ForbiddenText = "没有权限读取存档，本次进度不会保存";

    private const float ShowSeconds = 8f;
    private const float FadeSeconds = 0.6f;
    private const int SortingOrder = 950;

    public GameObject card = null!;
    public CanvasGroup group = null!;
    public Text title = null!;
    public Text folder = null!;

    private float m_left;

    /// The player has been told; nothing is shown again in this run.
    public bool told { get; private set; }

    public bool isShowing => card.activeSelf;

    /// Builds the hidden notice on a canvas of its own that survives scene loads.
    public static SaveNotice Build()
    {
        Canvas canvas = UIKit.CreateCanvas(nameof(SaveNotice), SortingOrder);
        // Between the HUD's top rows (level bar, tasks) and the car: the one band every screen leaves to the sky.
        RectTransform rect = UIKit.Rect("Card", canvas.transform, new Vector2(0.5f, 0.62f), new Vector2(880f, 190f), Vector2.Zero);
        RectTransform shadow = UIKit.Stretch("Shadow", rect, -6f, -14f, -6f, 2f);
        UIKit.Panel(shadow, new Color(0f, 0f, 0f, 0.35f), UIKit.CardRadius + 6, catchesPointer: false);
        UIKit.Panel(UIKit.Stretch("Face", rect), UIKit.cardLight, UIKit.CardRadius, catchesPointer: false);
        UIKit.Panel(UIKit.Rect("Mark", rect, new Vector2(0f, 0.5f), new Vector2(14f, 120f), new Vector2(40f, 0f)), UIKit.danger, 7, catchesPointer: false);

        Text title = UIKit.Label(UIKit.Stretch("Title", rect, 80f, 96f, 40f, 24f), CannotSaveText, UIKit.BodySize, UIKit.text, TextAnchor.MiddleLeft);
        UIKit.ShrinkToFit(title);
        Text folder = UIKit.Label(UIKit.Stretch("Folder", rect, 80f, 28f, 40f, 110f), "", UIKit.SmallSize - 4, UIKit.muted, TextAnchor.MiddleLeft, bold: false);
        folder.supportRichText = false;
        UIKit.ShrinkToFit(folder);

        SaveNotice notice = canvas.gameObject.AddComponent<SaveNotice>();
        notice.card = rect.gameObject;
        notice.group = rect.gameObject.AddComponent<CanvasGroup>();
        notice.group.blocksRaycasts = false;
        notice.group.interactable = false;
        notice.title = title;
        notice.folder = folder;
        rect.gameObject.SetActive(false);
        DontDestroyOnLoad(canvas.gameObject);
        return notice;
    }

    protected override void Update()
    {
        if (!told)
        {
            // Told in the game, not over the loading panel, which is gone before the player would have read it.
            if (ApplicationManager.currentSceneManager != null && ApplicationManager.datas is { } d && (d.saveForbidden || d.saveFailing))
            {
                Show(d.saveForbidden ? ForbiddenText : CannotSaveText, GameDatas.saveFolder);
            }
            return;
        }
        if (!card.activeSelf)
        {
            return;
        }
        // Real time: the notice leaves on time while the game is paused too.
        m_left -= Time.unscaledDeltaTime;
        group.alpha = Math.Clamp(m_left / FadeSeconds, 0f, 1f);
        if (m_left <= 0f)
        {
            card.SetActive(false);
        }
    }

    private void Show(string message, string where)
    {
        told = true;
        title.text = message;
        folder.text = where;
        m_left = ShowSeconds;
        group.alpha = 1f;
        card.SetActive(true);
    }
}

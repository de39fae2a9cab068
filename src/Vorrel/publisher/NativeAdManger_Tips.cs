using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;
using Vorrel.Publisher;

public sealed partial class NativeAdManger
{
    private const float TipRepeatSeconds = 0.3f;

#pragma warning disable IDE1006 // names of the design
    public GameObject? p_tip;
    public Text? tip_txt;
    public string cur_tip = "";
    public float cur_time;
#pragma warning restore IDE1006

    private Template<RectTransform>? m_tipCopy;

    /// A floating message that rises and fades. The same text again within 0.3 s of game time shows once.
    public void PopTip(string txt_tip)
    {
        if (txt_tip == cur_tip && Time.time - cur_time < TipRepeatSeconds)
        {
            return;
        }
        if (p_tip == null || tip_txt == null || m_tipCopy == null)
        {
            return;
        }
        cur_tip = txt_tip;
        // Stamped now as well as when the rise starts, so a second request in this same frame is caught.
        cur_time = Time.time;
        tip_txt.text = txt_tip;
        RectTransform copy = m_tipCopy.Instantiate(p_tip.transform.parent);
        copy.gameObject.SetActive(true);
        var image = (RectTransform)copy.GetChild(0);
        CanvasGroup group = image.GetComponent<CanvasGroup>()!;
        // Real time, so a tip shown while the game is paused still plays out.
        DOTween.To(() => image.anchoredPosition.Y, y => image.anchoredPosition = new Vector2(image.anchoredPosition.X, y), 150f, 0.5f)
            .OnStart(() =>
            {
                copy.gameObject.SetActive(true);
                cur_time = Time.time;
            })
            .SetTarget(image).SetUpdate(true);
        DOTween.To(() => group.alpha, a => group.alpha = a, 0.3f, 0.8f).SetDelay(0.8f).SetTarget(image).SetUpdate(true);
        DOTween.To(() => image.anchoredPosition.Y, y => image.anchoredPosition = new Vector2(image.anchoredPosition.X, y), 350f, 0.8f)
            .SetDelay(0.8f).SetTarget(image).SetUpdate(true)
            .OnComplete(() => Destroy(copy.gameObject));
    }

    private void BuildTipTemplate(RectTransform root)
    {
        RectTransform layer = UIKit.Stretch("Tips", root);
        m_tipCopy = new Template<RectTransform>("tip", () => BuildTip(tip_txt?.text ?? ""));
        RectTransform template = BuildTip("");
        template.SetParent(layer, false);
        template.StretchToParent();
        p_tip = template.gameObject;
        tip_txt = template.GetChild(0).GetChild(0).GetComponent<Text>();
        p_tip.SetActive(false);
    }

    /// The tip's shape: a stretched root holding the rounded image, which holds the label.
    private static RectTransform BuildTip(string text)
    {
        var root = (RectTransform)RectTransform.CreateObject("p_tip").transform;
        root.anchorMin = Vector2.Zero;
        root.anchorMax = Vector2.One;
        root.sizeDelta = Vector2.Zero;
        RectTransform image = UIKit.Rect("Image", root, new Vector2(0.5f, 0.5f), new Vector2(860f, 120f), Vector2.Zero);
        PublisherUi.Fill(image, new Color(0f, 0f, 0f, 0.78f), 30, catchesPointer: false);
        image.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        PublisherUi.Label(UIKit.Stretch("Text", image), text, 40, Color.white);
        return root;
    }
}

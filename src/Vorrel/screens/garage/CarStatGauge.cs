using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel;

#pragma warning disable IDE1006 // the design's field names; the gauge's builder sets them

/// One stat of a car: the current value as a filled bar, the next level's value as a lighter bar behind it,
/// and a flash when an upgrade lands.
public sealed class CarStatGauge : Component
{
    /// Reference width of a full bar.
    public const float FullWidth = 600f;

    public Text? m_titleTxt;
    public Color m_titleColor = Color.white;
    public RectTransform? m_currentGaugeRect;
    public RectTransform? m_previewGaugeRect;
    public RawImage? m_upgradeMovingGradientImg;
    public Image? m_upgradeWhiteImg;
    public UIBurst? m_upgradeFx;
    public float m_currentLvl;
    public float m_previewLvl;

    private Tween? m_titleTween;
    private Tween? m_whiteTween;
    private Tween? m_gradientTween;

    protected override void Awake()
    {
        if (m_titleTxt != null)
        {
            m_titleColor = m_titleTxt.color;
        }
    }

    public void SetGaugeLvl(float value)
    {
        m_currentLvl = value;
        SetWidth(m_currentGaugeRect, value);
    }

    public void SetGaugePreviewLvl(float value)
    {
        m_previewLvl = value;
        SetWidth(m_previewGaugeRect, value);
    }

    private static void SetWidth(RectTransform? fill, float value)
    {
        if (fill != null)
        {
            fill.sizeDelta = new Vector2(Math.Clamp(value, 0f, 1f) * FullWidth, fill.sizeDelta.Y);
        }
    }

    /// The flash of an upgrade: sparks, the title white then back, a white veil and a yellow sweep fading out.
    public void ShowFx()
    {
        m_upgradeFx?.Play();
        if (m_titleTxt != null)
        {
            m_titleTween?.Kill();
            m_titleTxt.color = Color.white;
            m_titleTween = m_titleTxt.DOColor(m_titleColor, 0.5f).SetUpdate(true).SetTarget(m_titleTxt);
        }
        if (m_upgradeWhiteImg != null)
        {
            m_whiteTween?.Kill();
            m_upgradeWhiteImg.color = Color.white;
            m_whiteTween = m_upgradeWhiteImg.DOFade(0f, 0.5f).SetUpdate(true).SetTarget(m_upgradeWhiteImg);
        }
        if (m_upgradeMovingGradientImg != null)
        {
            m_gradientTween?.Kill();
            m_upgradeMovingGradientImg.color = new Color(1f, 0.92f, 0.2f, 1f);
            m_gradientTween = m_upgradeMovingGradientImg.DOFade(0f, 2f).SetEase(Ease.Linear).SetUpdate(true).SetTarget(m_upgradeMovingGradientImg)
                .OnComplete(() => m_upgradeFx?.Stop());
        }
    }

    /// The gauges of a car at a level, with the values of `previewLevel` as the preview (−1: none, all 0).
    public static void Show(CarStatGauge[] gauges, CarDatas? datas, int level, int previewLevel)
    {
        CarStats? current = datas?.GetCarStat(level);
        CarStats? preview = previewLevel >= 0 ? datas?.GetCarStat(previewLevel) : null;
        ShowStats(gauges, current, preview);
    }

    public static void ShowStats(CarStatGauge[] gauges, CarStats? current, CarStats? preview)
    {
        for (int i = 0; i < gauges.Length; i++)
        {
            gauges[i].SetGaugeLvl(current != null && i < current.listStats.Count ? current.listStats[i] : 0f);
            gauges[i].SetGaugePreviewLvl(preview != null && i < preview.listStats.Count ? preview.listStats[i] : 0f);
        }
    }
}

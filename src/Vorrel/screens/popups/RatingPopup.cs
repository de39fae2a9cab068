/*
 * Asks in two steps whether the player likes the game and would rate it. Each opening starts at
 * the like question; its yes button leads to OpenRatePanel, which swaps the layouts and starts the
 * looping star tween held in seq. Either no button closes the popup, while the rating yes is
 * counted and saved first. Disabling the popup ends the tween, so seq lives only while the rate
 * step shows.
 */
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names; the builder sets them

/// "Do you like the game?", then "Rate it?" over a row of stars that pop in turn, forever, until it closes.
public sealed class RatingPopup : AUIPopup
{
    public GameObject? m_likeLayout;
    public PushButton? m_yesLikeButton;
    public PushButton? m_noLikeButton;
    public UIBurst? m_likeParticles;
    public RectTransform? m_topLayout;
    public Image[] m_stars = [];
    public GameObject? m_rateLayout;
    public PushButton? m_yesRateButton;
    public PushButton? m_noRateButton;
    public Sequence? seq;

    /// <summary>
    /// Start and OnDestroy pass these same delegates to ButtonWiring, so what is wired is what gets
    /// unwired; both no buttons share m_onNo.
    /// </summary>
    private readonly Action m_onYesLike;
    private readonly Action m_onYesRate;
    private readonly Action m_onNo;

    public RatingPopup()
    {
        m_onYesLike = OpenRatePanel;
        m_onYesRate = YesRateButtonPressed;
        m_onNo = Close;
    }

    protected override void Start()
    {
        ButtonWiring.Wire(m_yesLikeButton, m_onYesLike);
        ButtonWiring.Wire(m_yesRateButton, m_onYesRate);
        // A "no" leaves the question: without it the popup could not be left at all.
        ButtonWiring.Wire(m_noLikeButton, m_onNo);
        ButtonWiring.Wire(m_noRateButton, m_onNo);
        if (m_topLayout != null)
        {
            var stars = new List<Image>();
            for (int i = 0; i < m_topLayout.childCount; i++)
            {
                // Children without an Image are skipped, so star indexes have no gaps and the pops
                // follow child order.
                if (m_topLayout.GetChild(i).gameObject.GetComponent<Image>() is { } star)
                {
                    stars.Add(star);
                }
            }
            m_stars = stars.ToArray();
        }
    }

    protected override void OnDestroy()
    {
        ButtonWiring.Unwire(m_yesLikeButton, m_onYesLike);
        ButtonWiring.Unwire(m_yesRateButton, m_onYesRate);
        ButtonWiring.Unwire(m_noLikeButton, m_onNo);
        ButtonWiring.Unwire(m_noRateButton, m_onNo);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_likeLayout?.SetActive(true);
        m_rateLayout?.SetActive(false);
        m_likeParticles?.Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (seq != null)
        {
            seq.Complete();
            seq.Kill();
            seq = null;
        }
    }

    public override bool IsClosable() => true;

    public void OpenRatePanel()
    {
        m_likeLayout?.SetActive(false);
        m_rateLayout?.SetActive(true);
        m_likeParticles?.Stop();
        // A repeated call must not leave two loops scaling the same stars.
        seq?.Kill();
        seq = DOTween.Sequence();
        for (int i = 0; i < m_stars.Length; i++)
        {
            Transform star = m_stars[i].transform;
            seq.Insert(0.05f * i, star.DOScale(0f, 0.1f));
            // Each star shrinks for 0.1 s, then springs back for 1.5 s. Star 4 starts at 0.2 s and
            // settles at 1.8 s, so five stars with the closing 1 s pause loop every 2.8 s.
            seq.Insert(0.05f * i + 0.1f, star.DOScale(1f, 1.5f).SetEase(Ease.OutElastic, 1.3f));
        }
        seq.AppendInterval(1f);
        seq.SetLoops(-1);
        // Runs on unscaled time, so the stars still move when the time scale is zero.
        seq.SetUpdate(true);
    }

    /// Counted, then the popup closes (the desktop build has no store page to open).
    public void YesRateButtonPressed()
    {
        ApplicationManager.datas.rateboxShown += 1;
        ApplicationManager.SaveGameDatas();
        Close();
    }
}

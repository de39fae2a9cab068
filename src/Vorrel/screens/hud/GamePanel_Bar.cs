using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

public sealed partial class GamePanel
{
    private const float MarkerY = 44.2f;
    private const float PlayerRunY = 42f;
    private const float OpponentRunY = 55f;
    private const float PropParkedX = 2000f;

    /// Lays the bar out for the level now loaded: checkpoint markers where they lie between the car and the finish.
    public void ShowProgressionBar()
    {
        m_progressionBarTFM.gameObject.SetActive(true);
        for (int i = m_checkpointsTFM.childCount - 1; i >= 0; i--)
        {
            Destroy(m_checkpointsTFM.GetChild(i).gameObject);
        }
        float baseX = m_baseImageLocalPos.X;
        float flagX = m_flagImagePos.localPosition.X;
        Level? level = GameManager.Instance?.currentLevel;
        if (level != null && level.vehicle != null && level.arrival != null)
        {
            float carX = level.vehicle.transform.position.X;
            float finishX = level.arrival.transform.position.X;
            foreach (Checkpoint checkpoint in level.checkpointList)
            {
                if (checkpoint == null)
                {
                    continue;
                }
                RectTransform marker = m_checkPointGO.Instantiate(m_checkpointsTFM);
                float ratio = CheckpointRatio(checkpoint.transform.position.X, carX, finishX);
                marker.localPosition = new Vector3(baseX + ratio * (flagX - baseX), MarkerY, 0f);
            }
        }
        m_carImagePos.localPosition = new Vector3(baseX, MarkerY, 0f);
        bool multi = ApplicationManager.config.game.cohortFakeMulti != 0 || GameManager.isInTournament;
        m_backBarBlackGO.SetActive(multi);
        m_firstAIImagePos.gameObject.SetActive(multi);
        if (multi)
        {
            m_firstAIImagePos.localPosition = m_carImagePos.localPosition;
        }
    }

    /// Where a checkpoint sits on the bar: 0 at the car, 1 at the finish, clamped.
    public static float CheckpointRatio(float checkpointX, float carX, float finishX)
    {
        float span = finishX - carX;
        if (span == 0f)
        {
            return 1f;
        }
        return Math.Clamp((checkpointX - carX) / span, 0f, 1f);
    }

    /// The markers follow the level's progress every frame; the leader wears the crown (a tie crowns the player).
    public void UpdateProgressionBar(float playerFillAmount, float aiFillAmount)
    {
        float baseX = m_baseImageLocalPos.X;
        float flagX = m_flagImagePos.localPosition.X;
        float playerRun = flagX - baseX - 0.5f * m_carImagePos.sizeDelta.X;
        m_carImagePos.localPosition = new Vector3(baseX + playerRun * playerFillAmount, PlayerRunY, 0f);
        if (aiFillAmount < 0f)
        {
            return;
        }
        SetActiveIfChanged(m_firstAICrownGO, playerFillAmount < aiFillAmount);
        SetActiveIfChanged(m_carCrownGO, playerFillAmount >= aiFillAmount);
        float aiRun = flagX - baseX - 0.5f * m_firstAIImagePos.sizeDelta.X;
        m_firstAIImagePos.localPosition = new Vector3(baseX + aiRun * aiFillAmount, OpponentRunY, 0f);
    }

    /// The race's coin counter fades in from 0 (with the bonus badge on a special level).
    public void ShowLevelCurrency()
    {
        m_levelCurrencyText.text = "0";
        m_levelCurrencyGroup.alpha = 0f;
        m_bonusCurrencyGroup.alpha = 0f;
        bool bonus = IsSpecialLevel(ApplicationManager.datas.totalLevelDoneCount) && !GameManager.isInTournament;
        m_levelCurrencyGroup.DOKill();
        DOTween.To(() => m_levelCurrencyGroup.alpha, value =>
        {
            m_levelCurrencyGroup.alpha = value;
            if (bonus)
            {
                m_bonusCurrencyGroup.alpha = value;
            }
        }, 1f, 0.5f).SetEase(Ease.OutSine).SetTarget(m_levelCurrencyGroup);
        UIManager.HideTopCanvas<MoneyTopCanvas>();
    }

    /// A classic level played when the count of completed levels modulo 4 is 1.
    public static bool IsSpecialLevel(int totalLevelDoneCount) => totalLevelDoneCount % 4 == 1;

    /// The new race total, with a bounce of the coin icon.
    public void UpdateLevelCurrency(int amount)
    {
        m_levelCurrencyText.text = Number(amount);
        Transform icon = m_levelCurrencyIcon.transform;
        icon.DOKill();
        icon.localScale = Vector3.One;
        icon.DOScale(1.25f, 0.2f).SetEase(m_currencyBounceCurve).SetRecyclable();
    }

    /// The prop banner slides in, stays a second, fades and is parked off screen again.
    public void ShowGetProp()
    {
        m_propCanvasGroup.DOKill();
        m_propContainer.DOKill();
        m_propCanvasGroup.alpha = 1f;
        m_propContainer.DOAnchorPosX(0f, 0.5f).SetRecyclable();
        m_propCanvasGroup.DOFade(0f, 0.5f).SetDelay(1f).OnComplete(m_parkProp ??= ParkProp).SetRecyclable();
    }

    private Action? m_parkProp;

    private void ParkProp() => m_propContainer.anchoredPosition = m_propContainer.anchoredPosition with { X = PropParkedX };

    private static void SetActiveIfChanged(GameObject go, bool active)
    {
        if (go.activeSelf != active)
        {
            go.SetActive(active);
        }
    }
}

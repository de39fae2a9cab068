using System.Numerics;
using Vorrel.Engine.Tweening;
using Vorrel.Types;

namespace Vorrel.Scene.MainScene;

/// Takings during the race and its end, won or failed.
public sealed partial class Level
{
    /// Adds level currency; addDaimond counts it as a gem.
    public void AddLevelCurrency(int value, bool addDaimond)
    {
        if (addDaimond)
        {
            addDaimondCount++;
        }
        currencyCount += value;
        OnCurrencyUpdate?.Invoke(currencyCount);
    }

    /// A prop gem was collected: counts it and starts the car's boost.
    public void CarGetProp()
    {
        getPropCount++;
        OnGetProp?.Invoke();
        if (vehicle != null)
        {
            vehicle.StartPropEffect();
        }
    }

    /// The player reached the finish.
    public void OnLevelWon()
    {
        GameManager? manager = GameManager.Instance;
        if (manager == null || manager.gameState != GameState.InGame)
        {
            return;
        }
        if (m_gameCamera != null)
        {
            m_gameCamera.priority = 0;
        }
        manager.LevelWon();
        m_enviroSpawner?.DisableBounds();
        OnEndLevel?.Invoke();
        if (m_levelType == LevelType.Tournament)
        {
            ShowPlayerTag();
            if (directionalLight != null)
            {
                directionalLight.transform.DORotate(directionalLight.transform.eulerAngles + new Vector3(30f, 180f, 0f), 1f,
                    RotateMode.FastBeyond360).SetEase(Ease.OutSine);
            }
        }
        SoundManager.Instance?.PlaySfx("Level Won");
    }

    private void ShowPlayerTag()
    {
        if (vehicle == null || m_fakeIdContainer == null)
        {
            return;
        }
        if (ContentRegistry.GetTemplate<FakeId>(ApplicationManager.assets.fakeIdPrefab) is { } tagTemplate)
        {
            FakeId fakeId = tagTemplate.Instantiate(m_fakeIdContainer);
            fakeId.Init(vehicle);
            vehicle.fakeId = fakeId;
            // Ranks stop at the finish: the new tag shows the one the car won with.
            fakeId.UpdateRank(vehicle.carRank);
        }
    }

    /// The race is lost (an opponent finished first, or the car was stuck); y is not used.
    public void OnLevelFailed(float y)
    {
        _ = y;
        GameManager? manager = GameManager.Instance;
        if (manager == null || manager.gameState != GameState.InGame)
        {
            return;
        }
        if (m_gameCamera != null)
        {
            m_gameCamera.priority = 0;
        }
        manager.LevelFailed();
        OnEndLevel?.Invoke();
        SoundManager.Instance?.PlaySfx("Level Failed");
    }

    /// Raises the retry notification.
    public void RetryGame()
    {
        onRetry?.Invoke();
    }
}

using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene;

/// Checkpoints: recording them, their text, and respawning there.
public sealed partial class Level
{
    /// Respawns the player's car (and in multi-car races the opponents) at the last checkpoint.
    public void SpawnVehicleAtCheckpoint()
    {
        if (m_checkpoint == null || m_checkpoint.vehicleTFM == null)
        {
            Debug.LogWarning("No checkpoint reached: nowhere to respawn");
            return;
        }
        Vector3 mark = m_checkpoint.vehicleTFM.position;
        if (m_IOActive)
        {
            onRetry?.Invoke();
            if (m_gameCamera != null)
            {
                m_gameCamera.priority = m_cameraPrioritySave;
            }
            float z = ApplicationManager.config.game.opponentsOffset.Z;
            for (int i = 0; i < cars.Count; i++)
            {
                if (cars[i] is not AutomatedCarController opponent)
                {
                    continue;
                }
                // Past the cars: each opponent lands on the ground, not on the one placed before it.
                RaycastHit2D hit = Physics2D.Raycast(new Vector2(mark.X, mark.Y), -Vector2.UnitY, SpawnRayLength, CarLayers.NotCars);
                if (hit)
                {
                    opponent.transform.SetPositionAndRotation(new Vector3(hit.point.X, hit.point.Y + 1f, z), GroundRotation(hit.normal));
                }
            }
            arrival?.Retry();
        }
        SpawnVehicle(mark, true);
        if (!m_IOActive)
        {
            vehicle?.UpdateRank(2);
        }
    }

    /// Records the checkpoint reached.
    public void SetCheckpoint(Checkpoint cp)
    {
        m_checkpoint = cp;
        checkpointSet = true;
        if (m_gameCamera != null)
        {
            m_cameraPrioritySave = m_gameCamera.priority;
        }
    }

    /// Shows the checkpoint text over the race.
    public void ShowCheckpointTxt()
    {
        if (m_fakeIdContainer == null)
        {
            return;
        }
        Template<CanvasGroup>? template = ContentRegistry.GetTemplate<CanvasGroup>(ApplicationManager.assets.checkPointText);
        if (template == null)
        {
            return;
        }
        // A spawned text is reused by a later checkpoint once it is gone.
        CanvasGroup text = template.Spawn(m_fakeIdContainer);
        text.DOKill();
        text.transform.DOKill();
        text.alpha = 1f;
        text.transform.localScale = Vector3.Zero;
        text.transform.DOScale(1f, 0.5f).SetEase(Ease.OutBack).SetRecyclable();
        text.DOFade(0f, 0.5f).SetDelay(0.7f).SetEase(Ease.OutSine).SetRecyclable();
        Destroy(text.gameObject, 1.2f);
    }
}

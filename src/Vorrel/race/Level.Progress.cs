/*
 * Turns the cars' x positions into race progress and ranks while a race is on. Update raises
 * OnUpdateCarPos with the player's share of the course, plus the leading opponent's in multi-car
 * races, then calls RankCheck. Both lean on the shared list of cars being ordered by x, leftmost
 * first: Update reads the leader from its end, and RankCheck restores that order afterwards.
 */
using Vorrel.Types;

namespace Vorrel.Scene.MainScene;

/// Progress along the course and the cars' ranks.
public sealed partial class Level
{
    /// Progress of a car at x between the progress origin and the finish, clamped to [0, 1].
    public float Progress(float x)
    {
        // Without a finish there is nothing to measure against, so progress stays 0.
        if (arrival == null)
        {
            return 0f;
        }
        float span = arrival.transform.position.X - m_baseXPos;
        // With the origin at 10 and the finish at 210, x = 60 gives 50 / 200 = 0.25. A finish at
        // or behind the origin counts as complete, which also avoids dividing by zero.
        return span <= 0f ? 1f : Math.Clamp((x - m_baseXPos) / span, 0f, 1f);
    }

    protected override void Update()
    {
        GameManager? manager = GameManager.Instance;
        // Progress and ranks freeze at the race's end, so the winner's tag can still read the
        // finishing rank.
        if (manager == null || manager.gameState == GameState.EndGame || vehicle == null)
        {
            return;
        }
        float player = Progress(vehicle.transform.position.X);
        if (m_IOActive)
        {
            float opponent = 0f;
            // Walks back from the rightmost car, so the first opponent met leads the others as of
            // the last rank check.
            for (int i = cars.Count - 1; i >= 0; i--)
            {
                if (cars[i] is AutomatedCarController)
                {
                    opponent = Progress(cars[i].transform.position.X);
                    break;
                }
            }
            OnUpdateCarPos?.Invoke(player, opponent);
            RankCheck();
        }
        else
        {
            OnUpdateCarPos?.Invoke(player, -1f);
        }
    }

    /// Re-sorts the cars by x and pushes ranks when the order changed.
    public void RankCheck()
    {
        List<CarController> sorted = m_rankScratch;
        sorted.Clear();
        for (int i = 0; i < cars.Count; i++)
        {
            CarController car = cars[i];
            float x = car.transform.position.X;
            int at = sorted.Count;
            for (int j = 0; j < sorted.Count; j++)
            {
                // The strict comparison keeps cars at equal x in their present order, so a tie
                // does not count as an overtaking.
                if (sorted[j].transform.position.X > x)
                {
                    at = j;
                    break;
                }
            }
            sorted.Insert(at, car);
        }
        bool changed = false;
        for (int i = 0; i < cars.Count; i++)
        {
            if (!ReferenceEquals(cars[i], sorted[i]))
            {
                changed = true;
                break;
            }
        }
        if (!changed)
        {
            return;
        }
        for (int i = 0; i < sorted.Count; i++)
        {
            cars[i] = sorted[i];
        }
        for (int i = 0; i < cars.Count; i++)
        {
            // The last car in the list leads: of three cars, index 0 gets rank 3 and index 2 gets
            // rank 1.
            cars[i].UpdateRank(cars.Count - i);
        }
    }
}

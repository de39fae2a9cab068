using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names

/// The race's task list: three tasks drawn from the pool at every showing, each paying its reward into the
/// race currency when done; the list fades out once all three are done.
public sealed class TaskPanel : Component, IRaceTaskList
{
    public const int Rows = 3;

    /// The pool the rows are drawn from.
    public List<TaskDatas> taskDatases = [];
    /// The rows, top to bottom.
    public List<TaskItem> taskItems = [];
    public Transform? taskItemParent;
    public TaskItem? taskItemPre;
    /// Shown while the list is hidden.
    public Image? m_image;
    public CanvasGroup? m_taskCanvasGroup;
    /// Tasks done in this showing.
    public int finishTask;
    /// Where the first row's centre sits under the list's top edge, and the distance from row to row.
    public float firstRowY;
    public float rowPitch;

    private readonly List<TaskDatas> m_draw = [];

    /// The tasks of the current showing, row by row.
    public IReadOnlyList<TaskDatas> drawn => m_draw;

    public void InitTask()
    {
    }

    public void TaskCheck(int type)
    {
    }

    public void ShowTask()
    {
        m_draw.Clear();
        m_draw.AddRange(DrawOfDistinctKinds(PlayablePool(), Rows));
        int count = Math.Min(taskItems.Count, m_draw.Count);
        for (int i = 0; i < count; i++)
        {
            taskItems[i].Init(m_draw[i], this);
        }
        LayOutRows(animate: false);
        finishTask = 0;
        if (m_taskCanvasGroup != null)
        {
            m_taskCanvasGroup.DOKill();
            m_taskCanvasGroup.DOFade(1f, 0.5f).SetDelay(0.6f).SetTarget(m_taskCanvasGroup);
        }
        if (m_image != null)
        {
            m_image.DOKill();
            m_image.DOFade(0f, 0.5f).SetDelay(1.5f).SetTarget(m_image);
        }
    }

    /// The pool without the tasks that need opponents when the race has none: a solo racer can neither
    /// overtake nor rank first, so such a task could never be done. The whole pool when too few remain.
    private List<TaskDatas> PlayablePool()
    {
        Level? level = GameManager.Instance != null ? GameManager.Instance.currentLevel : null;
        if (level == null || level.isMultiCar)
        {
            return taskDatases;
        }
        List<TaskDatas> solo = taskDatases.FindAll(static t => t.taskType is not (TaskDatas.TaskType.OVERTAKE or TaskDatas.TaskType.RANK));
        return solo.Count >= Rows ? solo : taskDatases;
    }

    /// At the race's end: the rows and the badge go, so nothing of the list shows behind an end popup.
    public void HideAll()
    {
        HideTask();
        if (m_image != null)
        {
            m_image.DOKill();
            m_image.DOFade(0f, 0.3f).SetTarget(m_image);
        }
    }

    public void HideTask()
    {
        if (m_taskCanvasGroup != null)
        {
            m_taskCanvasGroup.DOKill();
            m_taskCanvasGroup.DOFade(0f, 0.3f).SetTarget(m_taskCanvasGroup).SetRecyclable();
        }
        if (m_image != null)
        {
            m_image.DOKill();
            m_image.DOFade(1f, 0.3f).SetTarget(m_image).SetRecyclable();
        }
    }

    public void FinishTask()
    {
        finishTask++;
        // The rows still to do close up under the top: a done task leaves no hole.
        LayOutRows(animate: true);
        if (finishTask > Rows - 1)
        {
            HideTask();
        }
    }

    /// `count` tasks of a shuffled copy of the pool, no two of one kind (collect 1 boost and collect 3 boosts in
    /// one race would be one task twice) while the pool has kinds enough; then the rest of the shuffled order.
    public static List<TaskDatas> DrawOfDistinctKinds(List<TaskDatas> pool, int count)
    {
        List<TaskDatas> shuffled = GetRandomChilds(pool, pool.Count);
        var drawn = new List<TaskDatas>(count);
        foreach (TaskDatas task in shuffled)
        {
            if (drawn.Count < count && !drawn.Exists(t => t.taskType == task.taskType))
            {
                drawn.Add(task);
            }
        }
        foreach (TaskDatas task in shuffled)
        {
            if (drawn.Count < count && !drawn.Contains(task))
            {
                drawn.Add(task);
            }
        }
        return drawn;
    }

    /// The shown rows stacked from the top in their order.
    private void LayOutRows(bool animate)
    {
        if (rowPitch <= 0f)
        {
            return;
        }
        int slot = 0;
        foreach (TaskItem item in taskItems)
        {
            if (!item.gameObject.activeSelf)
            {
                continue;
            }
            var row = (RectTransform)item.transform;
            float y = -firstRowY - slot * rowPitch;
            slot++;
            row.DOKill();
            if (animate)
            {
                row.DOAnchorPosY(y, 0.3f).SetEase(Ease.OutSine).SetRecyclable();
            }
            else
            {
                row.anchoredPosition = row.anchoredPosition with { Y = y };
            }
        }
    }

    /// The first `count` entries of a shuffled copy of the list.
    public static List<T> GetRandomChilds<T>(List<T> list, int count)
    {
        var copy = new List<T>(list);
        SortRandom(copy);
        if (count < copy.Count)
        {
            copy.RemoveRange(count, copy.Count - count);
        }
        return copy;
    }

    /// Shuffles in place; j never equals i, so the result is a random cyclic permutation and no element keeps its place.
    public static void SortRandom<T>(List<T> list)
    {
        for (int i = list.Count - 1; i >= 1; i--)
        {
            int j = Random.Range(0, i);
            Swap(list, j, i);
        }
    }

    public static void Swap<T>(List<T> list, int index1, int index2)
    {
        (list[index1], list[index2]) = (list[index2], list[index1]);
    }
}

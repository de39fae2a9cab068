using Vorrel.Engine;
using Vorrel.Engine.Tweening;
using Vorrel.Engine.UI;
using Vorrel.UI;

namespace Vorrel.Scene.MainScene.UI;

#pragma warning disable IDE1006 // the design's field names

/// One row of the race's task list: the task's name and reward, and a tick that fills when it is done.
public sealed class TaskItem : Component
{
    /// Where the row's task stands.
    public enum TaskProgress
    {
        ING = 0,
        Fail = 1,
        Finish = 2,
    }

    /// Above this the high engine sound is at full volume: the speedometer's scale.
    private const float FullVolume = 0.2f;
    private const float BoostMaxSpeed = 460f;

    public TaskDatas? _taskDate;
    public Text? taskName;
    public Text? taskReward;
    /// Fill and alpha show completion.
    public Image? finishFlag;
    public TaskProgress progress;

    internal TaskPanel? m_taskPanle;
    private readonly Action m_onFlagShown;

    public TaskItem()
    {
        m_onFlagShown = OnFlagShown;
    }

    public void Init(TaskDatas data, TaskPanel panel)
    {
        _taskDate = data;
        m_taskPanle = panel;
        progress = TaskProgress.ING;
        if (taskName != null)
        {
            taskName.text = data.taskName;
        }
        if (taskReward != null)
        {
            taskReward.text = data.daimond.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (finishFlag != null)
        {
            finishFlag.DOKill();
            finishFlag.fillAmount = 0f;
            finishFlag.color = finishFlag.color with { a = 0f };
        }
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (_taskDate != null && _taskDate.clearing == TaskDatas.Clearing.Gameing && progress == TaskProgress.ING)
        {
            CheckFinish();
        }
    }

    public void CheckFinish()
    {
        Level? level = GameManager.Instance?.currentLevel;
        CarController? car = level?.vehicle;
        if (level == null || car == null || _taskDate == null)
        {
            return;
        }
        if (!_taskDate.IsMet(Measure(_taskDate.taskType, level, car)))
        {
            return;
        }
        progress = TaskProgress.Finish;
        level.AddLevelCurrency(_taskDate.daimond, false);
        if (finishFlag != null)
        {
            finishFlag.DOFillAmount(1f, 0.5f).SetTarget(finishFlag).SetRecyclable();
            finishFlag.DOFade(1f, 1.5f).SetTarget(finishFlag).OnComplete(m_onFlagShown).SetRecyclable();
        }
        else
        {
            OnFlagShown();
        }
    }

    /// The value a task of this kind measures now.
    public static int Measure(TaskDatas.TaskType type, Level level, CarController car) => type switch
    {
        TaskDatas.TaskType.RANK => car.carRank,
        TaskDatas.TaskType.SPEED => (int)MathF.Floor(Speed(car)),
        TaskDatas.TaskType.PROP => level.getPropCount,
        TaskDatas.TaskType.OVERTAKE => car.overtakeCount,
        TaskDatas.TaskType.DIAMOND => level.addDaimondCount,
        _ => 0,
    };

    /// The speed the HUD's speedometer shows: the high engine sound's volume on the car's scale.
    public static float Speed(CarController car)
    {
        float maxSpeed = car.propEffect ? BoostMaxSpeed : car.m_savedSpeed;
        float volume = car.m_carAudioSourceHigh != null ? car.m_carAudioSourceHigh.volume : 0f;
        return Math.Clamp(volume / FullVolume * maxSpeed, 0f, Math.Max(0f, maxSpeed));
    }

    private void OnFlagShown()
    {
        gameObject.SetActive(false);
        m_taskPanle?.FinishTask();
    }
}

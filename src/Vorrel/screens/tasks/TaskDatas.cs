#pragma warning disable IDE1006 // the task asset's field names, as authored

/// One task of the race's task list, as authored in content/tasks/tasks.json.
public sealed class TaskDatas
{
    /// When the task is evaluated.
    public enum Clearing
    {
        Gameing = 0,
        Finish = 1,
    }

    /// The reward's kind; every task pays `daimond` into the race currency whatever this says.
    public enum RewardType
    {
        DAIMOND = 0,
        BODY = 1,
        WHEEL = 2,
        FLAG = 3,
    }

    /// The value measured.
    public enum TaskType
    {
        RANK = 0,
        SPEED = 1,
        PROP = 2,
        OVERTAKE = 3,
        DIAMOND = 4,
    }

    /// How the measured value is compared with `finishFlag`.
    public enum Conditions
    {
        Greater = 0,
        Less = 1,
        Equals = 2,
    }

    public int taskID = 1;
    public string taskName = "任务";
    public Clearing clearing = Clearing.Gameing;
    public RewardType rewardType = RewardType.DAIMOND;
    public TaskType taskType = TaskType.RANK;
    public Conditions conditions = Conditions.Greater;
    public int daimond = 50;
    public int finishFlag = 1;

    /// Whether a measured value meets the condition; `Greater` means at least the target.
    public bool IsMet(int value) => conditions switch
    {
        Conditions.Greater => value >= finishFlag,
        Conditions.Less => value < finishFlag,
        Conditions.Equals => value == finishFlag,
        _ => false,
    };
}

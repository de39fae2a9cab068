/*
 * Checks the race tasks from the single condition up to the list on the race screen. The first
 * tests need no running game: they cover the comparison, the random draw and the loading of the
 * task pool from its file. The later ones boot a FlowGame without autopilot, replace the panel's
 * pool with tasks whose outcome is known, start a race and read the rewards and the rows after a
 * set time. Because draws are random, tests about them repeat the draw many times or use a pool as
 * small as the list.
 */
using Vorrel.Scene.MainScene.UI;
using Vorrel.Tests.Screens.Flow;
using Vorrel.Tests.Support;
using static TaskDatas;

namespace Vorrel.Tests.Screens.Tasks;

public class TaskTests
{
    /// <summary>
    /// Greater includes the target, so 1 against 1 is met, while Less does not, so 120 against 120
    /// is not.
    /// </summary>
    [Theory]
    [InlineData(Conditions.Greater, 1, 1, true)]
    [InlineData(Conditions.Greater, 1, 2, true)]
    [InlineData(Conditions.Greater, 1, 0, false)]
    [InlineData(Conditions.Less, 120, 0, true)]
    [InlineData(Conditions.Less, 120, 120, false)]
    [InlineData(Conditions.Equals, 1, 1, true)]
    [InlineData(Conditions.Equals, 1, 2, false)]
    public void ConditionsCompareTheMeasuredValueWithTheTarget(Conditions condition, int target, int value, bool met)
    {
        var task = new TaskDatas { conditions = condition, finishFlag = target };
        Assert.Equal(met, task.IsMet(value));
    }

    [Fact]
    public void APoolOfThreeAlwaysComesOutRotated()
    {
        var pool = new List<int> { 1, 2, 3 };
        var seen = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            List<int> drawn = TaskPanel.GetRandomChilds(pool, 3);
            Assert.Equal(3, drawn.Count);
            for (int k = 0; k < 3; k++)
            {
                // No number may stay in its own place. Of the six orders of 1, 2, 3 that leaves
                // 2,3,1 and 3,1,2, and sixty draws make it all but certain that a fair draw shows
                // both.
                Assert.NotEqual(pool[k], drawn[k]);
            }
            seen.Add(string.Join(",", drawn));
        }
        Assert.Equal(["2,3,1", "3,1,2"], seen.Order());
        // The draw must work on a copy, since the same pool serves later draws.
        Assert.Equal([1, 2, 3], pool);
    }

    [Fact]
    public void TheShippedPoolHoldsEveryMeasuredKindWithChineseNames()
    {
        List<TaskDatas> pool = TaskPool.Load(TestContent.folder, TaskPanel.Rows);
        Assert.True(pool.Count >= 8);
        // Compares the kinds in the pool with the whole enum, so a new TaskType without a task in
        // the shipped content fails here.
        Assert.Equal(Enum.GetValues<TaskType>().Order(), pool.Select(t => t.taskType).Distinct().Order());
        Assert.Equal(pool.Count, pool.Select(t => t.taskID).Distinct().Count());
        Assert.All(pool, t =>
        {
            // The range is the main block of Chinese characters; one such character in the name is
            // enough.
            Assert.Contains(t.taskName, c => c >= '\u4e00' && c <= '\u9fff');
            Assert.Equal(Clearing.Gameing, t.clearing);
            Assert.True(t.daimond > 0);
        });
    }

    [Fact]
    public void APoolSmallerThanTheListIsAContentError()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(Path.Combine(folder.path, "tasks"));
        File.WriteAllText(Path.Combine(folder.path, TaskPool.FileName),
            """{ "tasks": [ { "taskID": 1, "taskName": "任务", "clearing": "Gameing", "rewardType": "DAIMOND", "taskType": "RANK", "conditions": "Greater", "daimond": 50, "finishFlag": 1 } ] }""");
        // The file is well formed but holds one task where three are asked for, so the size alone
        // causes the error, and its message has to name the file.
        ContentException e = Assert.Throws<ContentException>(() => TaskPool.Load(folder.path, 3));
        Assert.Contains("tasks/tasks.json", e.Message);
    }

    /// <summary>
    /// Sets just the fields that measuring and paying need; clearing and the reward type keep their
    /// defaults.
    /// </summary>
    private static TaskDatas Task(int id, TaskType type, Conditions condition, int target, int reward) =>
        new() { taskID = id, taskName = "任务" + id, taskType = type, conditions = condition, finishFlag = target, daimond = reward };

    [Fact]
    public void DoneTasksPayTheRaceAndThreeDoneHideTheList()
    {
        using var flow = new FlowGame(autopilot: false);
        flow.datas.garageIsUnlocked = true;
        TaskPanel tasks = Assert.IsType<TaskPanel>(flow.hud.taskPanel);
        // Met at the first evaluated frame: a car at rest is below any speed, no gem, no prop yet.
        tasks.taskDatases = [Task(1, TaskType.SPEED, Conditions.Less, 500, 30), Task(2, TaskType.DIAMOND, Conditions.Equals, 0, 40), Task(3, TaskType.PROP, Conditions.Less, 5, 50)];
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        flow.host.StepSeconds(0.2f);
        // All three rewards are paid into the race's count: 30 + 40 + 50 = 120.
        Assert.Equal(120, flow.level.currencyCount);
        Assert.All(tasks.taskItems, item => Assert.Equal(TaskItem.TaskProgress.Finish, item.progress));
        // Finished rows leave after a delay, so their hiding and the list's fade are checked only
        // after this further time.
        flow.host.StepSeconds(2.5f);
        Assert.All(tasks.taskItems, item => Assert.False(item.gameObject.activeSelf));
        Assert.Equal(3, tasks.finishTask);
        Assert.Equal(0f, tasks.m_taskCanvasGroup!.alpha, 3);
    }

    [Fact]
    public void AnUnmetTaskKeepsTheListShownAndARetryDrawsAFreshSet()
    {
        using var flow = new FlowGame(autopilot: false);
        TaskPanel tasks = Assert.IsType<TaskPanel>(flow.hud.taskPanel);
        // The car does not move by itself, so the speed and prop tasks are met at once, while nine
        // overtakes stay out of reach.
        tasks.taskDatases = [Task(1, TaskType.SPEED, Conditions.Less, 500, 30), Task(2, TaskType.OVERTAKE, Conditions.Greater, 9, 40), Task(3, TaskType.PROP, Conditions.Less, 5, 50)];
        flow.WaitForMenu();
        flow.Tap(flow.menu.m_startButton!);
        flow.host.StepSeconds(3f);
        // Only the two met tasks pay: 30 + 50 = 80.
        Assert.Equal(80, flow.level.currencyCount);
        Assert.Equal(2, tasks.finishTask);
        Assert.Equal(1f, tasks.m_taskCanvasGroup!.alpha, 3);
        // The badge has faded with its caption, so no word lingers over the rows.
        Engine.UI.Text caption = tasks.m_image!.GetComponentInChildren<Engine.UI.Text>()!;
        Assert.Equal(0f, caption.color.a, 3);
        TaskItem open = Assert.Single(tasks.taskItems, item => item.gameObject.activeSelf);
        Assert.Equal(2, open._taskDate!.taskID);

        // Called directly in place of a retry: the rows go back to running and the count of
        // finished tasks to zero, or the old race's results would carry over.
        tasks.ShowTask();
        Assert.All(tasks.taskItems, item => Assert.Equal(TaskItem.TaskProgress.ING, item.progress) );
        Assert.Equal(0, tasks.finishTask);
    }

    [Fact]
    public void ASoloRaceDrawsNoTaskThatNeedsOpponents()
    {
        // Classic races run without opponents when the cohort setting is off.
        using var flow = new FlowGame(prepare: _ => ApplicationManager.config.game.cohortFakeMulti = 0, autopilot: false);
        TaskPanel tasks = Assert.IsType<TaskPanel>(flow.hud.taskPanel);
        flow.WaitForMenu();
        Assert.False(flow.level.isMultiCar);
        // One draw could miss the opponent tasks by luck, so thirty are checked.
        for (int i = 0; i < 30; i++)
        {
            tasks.ShowTask();
            Assert.DoesNotContain(tasks.drawn, t => t.taskType is TaskType.OVERTAKE or TaskType.RANK);
        }

        // A pool that is mostly opponent tasks still fills the three rows.
        tasks.taskDatases = [Task(1, TaskType.OVERTAKE, Conditions.Greater, 1, 10), Task(2, TaskType.RANK, Conditions.Equals, 1, 10), Task(3, TaskType.SPEED, Conditions.Greater, 100, 10)];
        tasks.ShowTask();
        // Only the speed task suits a solo race here, so a full list shows that the opponent
        // filter gives way when too few tasks are left.
        Assert.Equal(3, tasks.drawn.Count);
    }
}

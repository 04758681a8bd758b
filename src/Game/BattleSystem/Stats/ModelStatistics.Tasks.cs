using System.Globalization;

namespace BattleSystem.Stats;

public sealed partial class ModelStatistics
{
    /// <summary>The tasks that have started, in that order.</summary>
    public List<TasksProg> playerTasks = [];

    /// <summary>A task without a description of its own is described by the first thing that it asks for.</summary>
    public static string GetTaskDescription(ElTasko task) => task switch
    {
        { description.Length: > 2 } => task.description,
        { reqFinish: [{ typo: TaskType.gather } goal, ..] } => $"Gather {goal.val} {goal.what}",
        { reqFinish: [{ typo: TaskType.kill } goal, ..] } => $"Kill {goal.val} {(goal.what == "any" ? "monsters (any)" : goal.what)}",
        { reqFinish: [{ typo: TaskType.spend } goal, ..] } => $"Spend {goal.val} {goal.what}",
        _ => "",
    };

    /// <summary>Starts and completes tasks. One that starts now is not completed before the next check.</summary>
    public void UpdateAllTasks()
    {
        foreach (var task in DatabaseItems.Instance.allTasks)
        {
            var progress = ProgressOf(task.id);
            if (progress is { taken: false, completed: false })
                progress.completed = task.reqFinish.TrueForAll(requirement => IsMet(requirement, progress.startStat));
            else if (progress is null && task.reqStart.TrueForAll(requirement => IsMet(requirement, 0)))
                Start(task);
        }
    }

    /// <summary>Compares a counter plus <paramref name="dlta"/> with a value. An unknown operator always holds.</summary>
    public bool GetCompareResult(string key, string compar, int val, int dlta)
    {
        var counter = GetStatValue(key) + dlta;
        return compar switch
        {
            "==" => counter == val,
            ">=" => counter >= val,
            ">" => counter > val,
            "<=" => counter <= val,
            "<" => counter < val,
            _ => true,
        };
    }

    /// <summary>How far the task has come with the last of its requirements. One that has not started has come nowhere.</summary>
    public (float me, float all) GetMeProgress(ElTasko task)
    {
        var (me, all) = (0, 1);
        var progress = ProgressOf(task.id);
        foreach (var requirement in task.reqFinish)
        {
            if (CounterOf(requirement) is { } key)
                (me, all) = (progress is null ? 0 : GetStatValue(key) - progress.startStat, GoalOf(requirement) ?? 1);
            else if (requirement.typo == TaskType.complete_other)
                (me, all) = (IsMet(requirement, 0) ? 1 : me, 1);
        }

        return (me, all);
    }

    private static string? CounterOf(UnoReq requirement) => requirement.typo switch
    {
        TaskType.kill => $"kill_{requirement.what}",
        TaskType.gather => $"get_{requirement.what}",
        TaskType.spend => $"spend_{requirement.what}",
        TaskType.have_stat => requirement.what,
        _ => null,
    };

    private static int? GoalOf(UnoReq requirement) =>
        int.TryParse(requirement.val, CultureInfo.InvariantCulture, out var goal) ? goal : null;

    private TasksProg? ProgressOf(string taskId) => playerTasks.Find(progress => progress.id == taskId);

    /// <summary>A goal that is no number is never reached.</summary>
    private bool IsMet(UnoReq requirement, int startStat) => CounterOf(requirement) is { } key
        ? GoalOf(requirement) is { } goal && GetCompareResult(key, requirement.compar, goal, -startStat)
        : requirement.typo != TaskType.complete_other || ProgressOf(requirement.what) is { taken: true };

    private void Start(ElTasko task) => playerTasks.Add(new TasksProg
    {
        id = task.id,
        startTime = TimeManager.instance.GetCurrentTimeLong(),
        startStat = task.startStatNew && task.reqFinish.Select(CounterOf).OfType<string>().LastOrDefault() is { } key
            ? GetStatValue(key)
            : 0,
    });
}

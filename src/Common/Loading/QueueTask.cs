namespace Common.Loading;

/// <summary>Runs tasks one after another. Each fills its share of the queue's progress, whatever its own weight.</summary>
public sealed class QueueTask : ALoadingTask
{
    private readonly Queue<(ALoadingTask Task, string Name, float Share)> tasksQueue = [];
    private float completedWeight;
    private float totalWeight;

    /// <summary>Tasks given here have no name, and their own weight as their share.</summary>
    public QueueTask(IEnumerable<ALoadingTask>? tasks, float weight) : base(weight)
    {
        foreach (var task in tasks ?? [])
            AddTask(task, task.Weight);
    }

    public QueueTask(float weight, params ALoadingTask[] tasks) : this(tasks, weight)
    {
    }

    /// <summary>Told the name of each task as it starts; the name may be empty.</summary>
    public event Action<string>? OnTaskStarted;

    public void AddTask(ALoadingTask task, float weight) => AddTask("", task, weight);

    public void AddTask(string name, ALoadingTask task, float weight)
    {
        tasksQueue.Enqueue((task, name, weight));
        totalWeight += weight;
    }

    protected override IEnumerator<Wait> ExecuteAsync()
    {
        while (tasksQueue.Count > 0)
        {
            var (task, name, share) = tasksQueue.Dequeue();
            task.OnProgressChanged += progress =>
            {
                var totalProgress = completedWeight + share * (progress / task.Weight);
                ReportProgress(totalProgress / totalWeight);
            };
            OnTaskStarted?.Invoke(name);
            yield return Wait.For(task.Execute());
            completedWeight += share;
        }
        ReportProgress(1);
    }
}

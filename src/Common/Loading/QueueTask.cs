namespace Common.Loading;

/// <summary>Runs tasks one after another. Each fills its share of the queue's progress, whatever its own weight.</summary>
public sealed class QueueTask : ALoadingTask
{
    // Three queues in step: a task, its name and its share. Running consumes them, so a queue runs once.
    private readonly Queue<ALoadingTask> tasksQueue;
    private readonly Queue<string> taskNames = [];
    private readonly Queue<float> taskWeights = [];
    private float completedWeight;
    private float totalProgress;
    private float totalWeight;

    /// <summary>Tasks given here have no name, and their own weight as their share.</summary>
    public QueueTask(IEnumerable<ALoadingTask>? tasks, float weight) : base(weight)
    {
        tasksQueue = new Queue<ALoadingTask>(tasks ?? []);
        foreach (var task in tasksQueue)
        {
            taskNames.Enqueue("");
            taskWeights.Enqueue(task.Weight);
            totalWeight += task.Weight;
        }
    }

    public QueueTask(float weight, params ALoadingTask[] tasks) : this([.. tasks], weight)
    {
    }

    /// <summary>Told the name of each task as it starts; the name may be empty.</summary>
    public event Action<string>? OnTaskStarted;

    public void AddTask(ALoadingTask task, float weight) => AddTask("", task, weight);

    public void AddTask(string name, ALoadingTask task, float weight)
    {
        tasksQueue.Enqueue(task);
        taskNames.Enqueue(name);
        taskWeights.Enqueue(weight);
        totalWeight += weight;
    }

    protected override IEnumerator<Wait> ExecuteAsync()
    {
        while (tasksQueue.Count > 0)
        {
            var task = tasksQueue.Dequeue();
            var share = taskWeights.Dequeue();
            var name = taskNames.Dequeue();
            task.OnProgressChanged += progress => Follow(task, share, progress);
            OnTaskStarted?.Invoke(name);
            yield return Wait.For(task.Execute());
            completedWeight += share;
        }
        ReportProgress(1);
    }

    private void Follow(ALoadingTask task, float share, float progress)
    {
        totalProgress = completedWeight + share * (progress / task.Weight);
        ReportProgress(totalProgress / totalWeight);
    }
}

using System.Collections.Concurrent;

namespace Engine.Net;

/// <summary>Brings the results of work done on other threads back to the frame loop, in its "finished requests" phase.</summary>
public static class MainThread
{
    private static Inbox inbox = new();

    static MainThread() => Runtime.OnReset(() => inbox = new Inbox());

    /// <summary>Runs the action on a coming frame, in posting order. Any thread may call this.</summary>
    public static void Post(Action action) => inbox.Actions.Enqueue(action);

    /// <summary>Calls <paramref name="then"/> on the first frame after the task has ended, however it ended.</summary>
    public static void When<TTask>(TTask task, Action<TTask> then) where TTask : Task
    {
        // Holding on to today's inbox keeps a result that outlives a reset out of the next world.
        var target = inbox;
        Interlocked.Increment(ref target.Running);
        task.ContinueWith(
            _ =>
            {
                target.Actions.Enqueue(() => then(task));
                Interlocked.Decrement(ref target.Running);
            },
            TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>Blocks until every task given to <see cref="When"/> has ended, so that a manual clock does not outrun real work.</summary>
    public static bool WaitForTasks(TimeSpan limit) => SpinWait.SpinUntil(() => Volatile.Read(ref inbox.Running) == 0, limit);

    internal static void Deliver()
    {
        var actions = inbox.Actions;
        for (var due = actions.Count; due > 0 && actions.TryDequeue(out var action); due--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private sealed class Inbox
    {
        public readonly ConcurrentQueue<Action> Actions = new();
        public int Running;
    }
}

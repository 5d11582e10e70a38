/*
 * Gives agents their goals, each a queue of tasks that is advanced by one Update per frame of the
 * agent. A goal starts its next task when the last has ended, and subclasses can queue more from
 * the two hooks. Once its status is no longer Processing, the agent replaces it on its next
 * update.
 */
namespace Hollowmere.Client.World.Actors.Traffic;

internal enum GoalStatus
{
    /// <summary>
    /// The default value, so a new goal is in progress without being set; the same holds for tasks.
    /// </summary>
    Processing,
    Completed,
    Failed,
}

/// <summary>Runs a queue of tasks one at a time, and completes when it is empty.</summary>
internal abstract class AIGoal(AIAgent agent, Action? onCompleted)
{
    private readonly Queue<AITask> _tasks = [];

    public AIAgent Agent => agent;

    public GoalStatus CurrentStatus { get; private set; }

    /// <summary>Null between two tasks.</summary>
    public AITask? CurrentTask { get; private set; }

    public virtual void Update()
    {
        if (CurrentTask is null && _tasks.Count == 0)
        {
            CompleteGoal();
            return;
        }

        var task = CurrentTask ??= _tasks.Dequeue();
        task.Update();
        if (task.CurrentStatus == AITask.TaskStatus.Processing)
            return;

        if (task.CurrentStatus == AITask.TaskStatus.Completed)
            OnCompleteTask(task);
        else
            OnFailTask(task);
        // Cleared after the hook, which may have queued more. An empty queue completes the goal
        // only on the next Update.
        CurrentTask = null;
    }

    public void CompleteGoal()
    {
        // Runs while the agent still holds this goal, since the callbacks read the final tile from
        // it. FailGoal skips the callback.
        onCompleted?.Invoke();
        CurrentStatus = GoalStatus.Completed;
    }

    public void FailGoal() => CurrentStatus = GoalStatus.Failed;

    public void PushTask(AITask task) => _tasks.Enqueue(task);

    public void InitStartTaskList(List<AITask> tasks) => tasks.ForEach(PushTask);

    protected virtual void OnCompleteTask(AITask task)
    {
    }

    protected virtual void OnFailTask(AITask task)
    {
    }
}

internal abstract class AITask(AIGoal goal, string id)
{
    internal enum TaskStatus
    {
        Processing,
        Completed,
        Failed,
    }

    public TaskStatus CurrentStatus { get; private set; }

    public AIGoal Goal => goal;

    public string Id => id;

    public virtual void Update()
    {
    }

    public void CompleteTask() => CurrentStatus = TaskStatus.Completed;

    public void FailTask() => CurrentStatus = TaskStatus.Failed;
}

/*
 * Reports the player's doings to alliance events and to the regatta. Event tasks are found by type
 * and only announced through the messenger, whereas the progress of the single current regatta
 * task is kept in the profile. The regatta methods first test that the task is of the right kind,
 * then meet in IncRegattaTaskProgress, which adds to it and raises the events.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    public bool IsUserInAlliance() => Profile.AllianceId > 0;

    /// <summary>Announces what each task is worth. The server keeps the score, so no state changes here.</summary>
    public void EventInvoke(IEnumerable<(EventProp Event, EventTaskPropBase Task)> eventTasks)
    {
        foreach (var (eventProp, task) in eventTasks)
        {
            var args = new EventTaskCompletedArgs { EventProp = eventProp, Task = task, Points = task.Points };
            Messenger.InvokeEventTaskCompleted(Profile.City, args);
        }
    }

    public void EventInvokeProduceProduct(Product product)
    {
        var productionTasks = Profile.AllianceEvents.FindEventsByTaskType(EventTaskType.ProduceProduct);
        // The task type alone is not enough, as each such task asks for one product.
        EventInvoke(productionTasks.Where(pair => pair.Task is ProduceProductEventTaskProp task && task.Product == product));
    }

    public void EventInvokeFinishCopterOrder() =>
        EventInvoke(Profile.AllianceEvents.FindEventsByTaskType(EventTaskType.FinishCopterOrder));

    public void EventInvokeFinishTrainOrder() =>
        EventInvoke(Profile.AllianceEvents.FindEventsByTaskType(EventTaskType.FinishTrainOrder));

    public void IncRegattaParameterLessTaskProgress(RegattaTaskType taskType, int inc)
    {
        if (Profile.RegattaTask is { } task && task.Prop.Type == taskType)
            IncRegattaTaskProgress(task, inc);
    }

    /// <summary>Counts harvested fields, not units: each reward of the task's crop counts once.</summary>
    public void IncRegattaHarvestCropFieldsTaskProgress(IEnumerable<MaterialReward> materialRewards)
    {
        // Two rewards of the crop with 5 units each add 2, not 10. With no match the increment is
        // 0, and the progress event still goes out.
        if (Profile.RegattaTask is { Prop: RegattaHarvestCropFieldsTaskProp prop } task)
            IncRegattaTaskProgress(task, materialRewards.Count(reward => reward.Product == prop.Product));
    }

    public void IncRegattaTaskProgress(RegattaTask task, int inc)
    {
        // A finished task takes no more progress, which also keeps its completion from being
        // announced again.
        if (Profile.Alliance is null || Profile.RegattaTask is not { } current || task.IsFinished)
            return;

        // Kept because the event reports the values before and after.
        var old = current.Collected;
        current.Collected += inc;
        Messenger.InvokeRegattaTaskPorgressChanged(Profile.City, new() { Old = old, New = current.Collected });
        // Asked again after the increase, so only the call that finishes the task gets here with
        // true.
        if (task.IsFinished)
            Messenger.InvokeRegattaTaskCompleted(Profile.City, task);
    }
}

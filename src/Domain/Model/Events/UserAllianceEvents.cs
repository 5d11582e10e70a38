namespace Garnock.Domain.Model.Data.Events;

/// <summary>The configured alliance events, indexed by the kinds of task that they give points for.</summary>
public sealed class UserAllianceEvents
{
    private ILookup<EventTaskType, (EventProp Event, EventTaskPropBase Task)>? _tasksByType;

    public IReadOnlyCollection<EventProp> CurrentEvents { get; set; } = [];

    /// <summary>The index is built by the first search and does not follow a later change of the events.</summary>
    public IEnumerable<(EventProp Event, EventTaskPropBase Task)> FindEventsByTaskType(EventTaskType taskType)
    {
        _tasksByType ??= CurrentEvents
            .SelectMany(eventProp => eventProp.Tasks, (eventProp, task) => (Event: eventProp, Task: task))
            .ToLookup(pair => pair.Task.Type);
        return _tasksByType[taskType];
    }
}

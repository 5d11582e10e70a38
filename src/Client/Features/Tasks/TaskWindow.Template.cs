namespace Hollowmere.Client.Features.Tasks;

partial class TaskWindow
{
    [Template(Id)]
    private static TaskWindow Template() => Kit.Window<TaskWindow>(QuestKit.Key("tasks_title"), 1300, 820, window => window.Parts());

    private SceneObject?[] Parts()
    {
        var rows = Kit.Column(12);
        TasksContainer = rows.Node;
        return
        [
            _scroll = Kit.Scroll(1208, 640, rows),
            Kit.Note(QuestKit.Key("tasks_note"), 1100),
            _taskElement = TaskElement.Create().Inactive(),
            Tooltip = RewardTooltip.Create(),
        ];
    }
}

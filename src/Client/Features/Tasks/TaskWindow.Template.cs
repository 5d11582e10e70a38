namespace Hollowmere.Client.Features.Tasks;

partial class TaskWindow
{
    private const float ListWidth = 1208;

    /// <summary>
    /// The note takes two lines at the right of the window's foot, under the rewards and buttons: the left of the foot is
    /// where the guide stands while she speaks of the list, and on a 4:3 screen she reaches over a third of the window.
    /// </summary>
    private const float NoteWidth = 760;

    private const float NoteHeight = 2 * 1.3f * Kit.NoteSize;

    [Template(Id)]
    private static TaskWindow Template() => Kit.Window<TaskWindow>(QuestKit.Key("tasks_title"), 1300, 820, window => window.Parts());

    private SceneObject?[] Parts()
    {
        var rows = Kit.Column(12);
        TasksContainer = rows.Node;
        var note = Note = Kit.Paragraph(QuestKit.Key("tasks_note"), NoteWidth, size: Kit.NoteSize).KeepingLastWordCompany().Tinted(Kit.Tan)
            .At(Align.Right);
        return
        [
            _scroll = Kit.Scroll(ListWidth, 640 - NoteHeight / 2, rows),
            Kit.Area(ListWidth, NoteHeight, note),
            _taskElement = TaskElement.Create().Inactive(),
            Tooltip = RewardTooltip.Create(),
        ];
    }
}

namespace Hollowmere.Client.Features.Tasks;

partial class TaskWindow
{
    private const float ListWidth = 1208;

    /// <summary>
    /// The note takes two lines in the middle of the window's head, under the ribbon. The guide's words stand under the list's
    /// last row while she speaks of it, across most of the window's width on a 4:3 screen or in Russian, so the rows are slim
    /// enough for three to end above them.
    /// </summary>
    private const float NoteWidth = 760;

    private const float NoteHeight = 2 * 1.3f * Kit.NoteSize;

    [Template(Id)]
    private static TaskWindow Template() => Kit.Window<TaskWindow>(QuestKit.Key("tasks_title"), 1300, 820, window => window.Parts());

    private SceneObject?[] Parts()
    {
        var rows = Kit.Column(8);
        TasksContainer = rows.Node;
        var note = Note = Kit.Paragraph(QuestKit.Key("tasks_note"), NoteWidth, size: Kit.NoteSize).KeepingLastWordCompany().Tinted(Kit.Tan)
            .At(Align.Center);
        return
        [
            Kit.Area(ListWidth, NoteHeight, note),
            _scroll = Kit.Scroll(ListWidth, 640 - NoteHeight / 2, rows),
            _taskElement = TaskElement.Create().Inactive(),
            Tooltip = RewardTooltip.Create(),
        ];
    }
}

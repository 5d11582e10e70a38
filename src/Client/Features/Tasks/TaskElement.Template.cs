/*
 * Builds a task row in code and keeps its widgets in fields for the fill methods to write to. The
 * row object is made before its card, so that the tooltip and collect handlers can bind to it.
 */
namespace Hollowmere.Client.Features.Tasks;

partial class TaskElement
{
    /// <summary>
    /// Beyond this many cells ShowTasks shrinks the whole container: two stay at full size, four
    /// are drawn at half.
    /// </summary>
    private const int CellsAtFullSize = 2;

    public static TaskElement Create()
    {
        const float textWidth = 340;
        var row = new TaskElement();
        row._card = Kit.Card(QuestKit.RowWidth, 150,
            row._icon = Kit.Icon(size: 96).At(Align.Left, 26, 4),
            row._description = Kit.Heading(width: textWidth, align: Align.Left).At(Align.Left, 144, 40),
            row._subject = Kit.Note(width: textWidth, align: Align.Left).At(Align.Left, 144, 4),
            row._slider = Kit.Bar(textWidth, Hue.Green, height: 46).At(Align.Left, 142, -36),
            row._requirementContainer = Kit.Row(12).At(Align.Left, Align.Center, 630, 4).Node,
            row._requirementElement = TaskRequirementElement.Create().Inactive(),
            row._rewardButton = QuestKit.Peekable(GiftBox.Create(112), row.ShowTooltip, row.HideTooltip).At(Align.Right, -264, 4),
            row.ShowButton = QuestKit.ShowButton(),
            row.CollectButton = QuestKit.CollectButton(row.CompleteClick),
            row._lock = Kit.Icon("Icons/Lock", 84).At(Align.Right, -96, 4).Node);
        return row._card.Node.Add(row);
    }
}

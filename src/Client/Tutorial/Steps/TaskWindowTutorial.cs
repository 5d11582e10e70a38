using Hollowmere.Client.Features.Tasks;

namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>A lesson about the first task, which is to sow six fields. A player who is past that is spared it.</summary>
internal abstract class FirstTaskTutorial : TutorialBase
{
    protected static TaskWindow Tasks => WindowOf<TaskWindow>(TaskWindow.Id);

    protected static TaskElement? FirstRow => Tasks.TasksContainer.GetInChildren<TaskElement>();

    private bool IsOverdue => Profile.Level > PlayerLevel || StarterFields.IdleInTown.Count < StarterFields.Count;

    protected static IEnumerator DoOpenTasks()
    {
        // High enough that the arrow only touches the top of the button, leaving its picture and name in sight.
        yield return DoLeadTo(MainPanel.TaskButton.UiNode, new(0, 90), 0, () => Tasks.IsOpen);
        LockScreen();
        yield return DoWaitState(Tasks, WindowState.Opened);
    }

    protected static IEnumerator DoLeadToButton(Button button, Func<bool> isDone) => DoLeadToPulsing(button.UiNode, new(105, 6), -85, isDone);

    protected IEnumerator Do()
    {
        LockScreen();
        yield return DoWaitFrames(2);
        if (IsOverdue)
        {
            yield return Wait.Seconds(0.5f);
            Finish();
            yield break;
        }

        yield return DoTeach();
        Finish();
        AfterTeaching();
    }

    protected abstract IEnumerator DoTeach();

    /// <summary>What a lesson that was taught does once it has ended.</summary>
    protected virtual void AfterTeaching()
    {
    }
}

/// <summary>Introduces the task window, and the button that leads to a task's place.</summary>
internal sealed class TaskWindowTutorial : FirstTaskTutorial
{
    // Over the open list the words stand in the strip under its last row, which leaves every row she speaks of in sight, and
    // the girl stays on the foot of the screen.
    private static readonly Vector2 ListWordsOffset = new(0, -318);

    /// <summary>How far under the screen's foot the girl may stand over the list, in shares of her height: her face stays in sight.</summary>
    private const float LowestGirl = 0.55f;

    /// <summary>The room she leaves between her hat and the last row, in canvas units.</summary>
    private const float RowsRoom = 12;

    private readonly CameraWaypoint _cameraStartPoint = ViewOf(33, 53, size: 7, shift: new(0, 3.2f));

    public override void Launch()
    {
        _cameraStartPoint.SetCameraPosition();
        StartCoroutine(Do());
    }

    protected override IEnumerator DoTeach()
    {
        // Whatever may leave, leaves now, and again once the windows are closed.
        Root.serverAPI.IsSendingLocked = true;
        yield return DoCloseAllWindows();
        Root.serverAPI.IsSendingLocked = true;
        yield return DoSayEach("tasks_hello1", "tasks_hello2");
        yield return DoOpenTasks();
        var girlOffset = TutorialPopup.BottomGirlStaying(ListWordsOffset, GirlUnderTheRows());
        foreach (var token in (string[])["tasks_list1", "tasks_list2"])
            yield return DoShowPopup(BottomPopup, Text(token), ListWordsOffset, charOffset: girlOffset);
        if (FirstRow?.ShowButton is { Node.Active: true } show)
            yield return DoLeadToButton(show, () => !Tasks.IsOpen);
    }

    /// <summary>
    /// Where the open list reaches down over the girl at the foot, as on a narrow screen, on which the window stands larger,
    /// she stands lower, by as much as leaves her hat under its last row, in canvas units.
    /// </summary>
    private static float GirlUnderTheRows()
    {
        if (Popups.GetPopup(BottomPopup) is not { } popup)
            return 0;

        var rows = Tasks.TasksContainer.GetAllInChildren<TaskElement>().Where(static row => row.Node.ActiveInScene).Select(static row => row.UiNode.WorldRect).ToList();
        var scale = popup.UiNode.WorldScale.Y;
        var (girl, reach) = (TutorialPopup.BottomFigureHeight * scale, TutorialPopup.BottomFigureReach * scale);
        if (rows.Count == 0 || !rows.Exists(row => row.X < reach && row.Y < girl))
            return 0;

        var lowest = rows.Min(static row => row.Y) - RowsRoom * scale;
        return MathF.Min(girl - lowest, girl * LowestGirl) / scale;
    }
}

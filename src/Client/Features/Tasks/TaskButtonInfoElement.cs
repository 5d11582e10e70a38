namespace Hollowmere.Client.Features.Tasks;

/// <summary>The bubble over the HUD's task button that tells of a task's progress.</summary>
internal sealed class TaskButtonInfoElement : HudButtonBubble
{
    [Wired] private Label _title;
    [Wired] private ProgressBar _slider;

    public static TaskButtonInfoElement Create()
    {
        const float shift = 90;
        var element = new TaskButtonInfoElement();
        var balloon = Kit.Picture("Ui/Balloon", 380, 142,
            element._title = Kit.Body(width: 330).Tinted(Kit.Navy).At(0, 30),
            element._slider = Kit.Bar(320, Hue.Green, height: 44).At(0, -18),
            Kit.BalloonTail(Align.Bottom).At(Align.Bottom, Align.Center, shift, -1.2f));
        element._title.Wraps = false;
        element.Bubble = Kit.Area(0, 0, Kit.Clickable(balloon, element.OnClick).Named("TaskBubble").At(-shift, 86)).Inactive();
        return element.Sized(0, 0).At(Align.Top).Holding(element.Bubble);
    }

    public void FillWith(string title, TaskProgress progress)
    {
        UpdateInfo(title, progress);
        Appear();
    }

    /// <summary>Refreshes the texts without starting the bubble or its time again.</summary>
    public void UpdateInfo(string title, TaskProgress progress)
    {
        _title.Text = title;
        _slider.Set(progress.Share, progress.Percentage);
    }

    private void OnClick()
    {
        TaskWindow.ShowCurrentTasks();
        ResetPos();
    }
}

namespace Hollowmere.Client.Features.Tasks;

/// <summary>The bubble over the HUD's task button that tells of a task's progress.</summary>
internal sealed class TaskButtonInfoElement : Component
{
    private const float Pause = 0.5f;
    private const float GrowSeconds = 0.5f;
    private const float PunchSeconds = 0.3f;
    private const float DelayToHide = 3;
    private const float ShrinkSeconds = 0.2f;

    [Wired] private Node _bubble;
    [Wired] private Label _title;
    [Wired] private ProgressBar _slider;

    private Sequence? _showPanel;

    public Signal EndedAnimationEvent { get; } = new();
    public bool IsShown => _showPanel is not null;

    public static TaskButtonInfoElement Create()
    {
        const float shift = 90;
        var element = new TaskButtonInfoElement();
        var balloon = Kit.Picture("Ui/Balloon", 380, 142,
            element._title = Kit.Body(width: 330).Tinted(Kit.Navy).At(0, 30),
            element._slider = Kit.Bar(320, Hue.Green, height: 44).At(0, -18),
            Kit.BalloonTail(Align.Bottom).At(Align.Bottom, Align.Center, shift, -1.2f));
        element._title.Wraps = false;
        element._bubble = Kit.Area(0, 0, Kit.Clickable(balloon, element.OnClick).Named("TaskBubble").At(-shift, 86)).Inactive();
        return element.Sized(0, 0).At(Align.Top).Holding(element._bubble);
    }

    public void FillWith(string title, TaskProgress progress)
    {
        _title.Text = title;
        _slider.Set(progress.Share, progress.Percentage);
        _showPanel ??= Appear();
    }

    public void ResetPos()
    {
        if (!IsShown)
            return;

        _showPanel?.Kill();
        _showPanel = null;
        _bubble.SetActive(false);
        EndedAnimationEvent.Raise();
    }

    private Sequence Appear()
    {
        _bubble.LocalScale = Vector2.Zero;
        _bubble.SetActive(true);
        return Tween.Sequence()
            .Insert(Pause, _bubble.ScaleTo(1, GrowSeconds))
            .Insert(Pause + GrowSeconds, _bubble.PunchScale(new Vector2(0.1f), PunchSeconds))
            .Insert(Pause + DelayToHide, _bubble.ScaleTo(0, ShrinkSeconds))
            .OwnedBy(this)
            .OnComplete(ResetPos);
    }

    private void OnClick()
    {
        TaskWindow.ShowCurrentTasks();
        ResetPos();
    }
}

namespace Hollowmere.Client.Ui.UiKit;

/// <summary>Acts when the button on its node is pressed, and then over and over while it is held.</summary>
internal sealed class HoldRepeater : Component
{
    private const float FirstPause = 0.4f;
    private const float Interval = 0.07f;

    private float _nextAt;

    [Wired] public Action Action { get; set; }

    protected override void OnCreate()
    {
        var button = Node.Require<RetentionButton>();
        button.OnRetentionStart.Add(() => Act(FirstPause));
        button.OnRetention.Add(OnHeld);
    }

    private void OnHeld()
    {
        if (Time.Now >= _nextAt)
            Act(Interval);
    }

    private void Act(float pause)
    {
        _nextAt = Time.Now + pause;
        Action();
    }
}

namespace Hollowmere.Client.Ui.UiKit;

/// <summary>A bar with a text on it.</summary>
internal sealed class ProgressBar : Slider
{
    [Wired] public Label Label { get; set; }

    /// <summary>Shows "3/10", as every count of held against room reads.</summary>
    public void SetCount(int count, int total) => Set(total > 0 ? (float)count / total : 1, $"{count}/{total}");

    /// <summary>Shows the time that is left, and fills as it runs out.</summary>
    public void SetTime(int secondsLeft, int totalSeconds) =>
        Set(totalSeconds > 0 ? 1 - (float)secondsLeft / totalSeconds : 1, TextUtils.SecondsToString(secondsLeft, 2));

    public void Set(float progress, string text)
    {
        Progress = progress;
        Label.Text = text;
    }

    protected override void OnLateUpdate() => Fill?.SetActive(Progress > 0);
}

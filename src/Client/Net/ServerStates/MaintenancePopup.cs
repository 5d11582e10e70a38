/*
 * Compares GameRoot's maintenance times with its clock on each update and shows the matching
 * phase: before the start, or from then to the end. ShowAfter runs the same update once, so the
 * labels are filled as soon as the popup opens. Once the end is reached, the popup clears the end
 * time, hides and reloads the game.
 */
namespace Hollowmere.Client.Net.ServerStates;

/// <summary>Counts down to the server's stop and then to its return, when it reloads the game.</summary>
internal sealed partial class MaintenancePopup : Popup
{
    public const string Id = "Maintenance";

    private const int LongestCountdown = 9_999_999;

    [Wired] private Label _mainText;
    [Wired] private Label _timerText;
    [Wired] private Label _timer;
    [Wired] private Image _blackScreen;
    [Wired] private Node _exitButton;

    protected override void ShowAfter()
    {
        base.ShowAfter();
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (!GameRoot.HasInstance)
            return;

        var root = GameRoot.Instance;
        if (root.MaintenanceEndTime is not { } end)
        {
            if (WindowState == WindowState.Opened)
                Hide();
            return;
        }

        var now = root.MBTimer.Time;
        // With a start of 100 and an end of 160, time 100 still shows "Soon" with 0 left, 101
        // shows "Now" with 59, and 160 reloads. A missing start counts as already past.
        if (root.MaintenanceStartTime is { } start && start >= now)
        {
            ShowCountdown("Soon", start - now);
            return;
        }

        ShowCountdown("Now", end - now);
        CoverTheGame();
        if (now < end)
            return;

        // Cleared before the reload, so a further update returns early instead of reloading again.
        root.MaintenanceEndTime = null;
        Hide();
        root.Reload();
    }

    private static LocalizationKey Key(string token) => new(LangSection.New_Popups, $"Maintenance_{token}");

    private void ShowCountdown(string phase, int seconds)
    {
        _mainText.Text = Key(phase).GetLocalizedString();
        _timerText.Text = Key($"{phase}_Timer").GetLocalizedString();
        // An update that comes after the end passes a negative number, which is shown as 0.
        _timer.Text = TextUtils.SecondsToString(Math.Clamp(seconds, 0, LongestCountdown));
    }

    private void CoverTheGame()
    {
        if (LoadingScreen.HasInstance)
            LoadingScreen.Instance.Node.Active = false;
        _exitButton.Active = false;
        _blackScreen.Color = Color.Black;
    }
}

namespace Hollowmere.Client.Tutorial.Steps;

/// <summary>Introduces the weekly rating: points to the HUD's leaderboard button, and explains the window once it is open.</summary>
internal sealed class LeaderBoardTutorial : TutorialBase
{
    private readonly string _leaderboard1 = "leaderboard_hello";
    private readonly string _leaderboard2 = "leaderboard_neighbours";
    private readonly string _leaderboard3 = "leaderboard_points";
    private readonly string _leaderboard4 = "leaderboard_rows";
    private readonly string _leaderboard5 = "leaderboard_end";
    private readonly string _leaderboard6 = "leaderboard_bye";

    public override void Launch() => StartCoroutine(Do());

    private IEnumerator Do()
    {
        LockScreen();
        yield return null;
        yield return DoWaitLevelUp();
        var city = WindowOf<PlayerCity>(PlayerCity.Id);
        yield return DoWaitState(city, WindowState.Opened);

        yield return null;
        yield return DoWaitUntil(() => !Popups.IsShownAny());
        yield return DoCloseAllWindows();
        yield return null;
        yield return DoSayEach(_leaderboard1, _leaderboard2);

        // The window asks the server for the board, so commands may leave from here on.
        Root.serverAPI.IsSendingLocked = false;
        var board = WindowOf<EventsLeaderboardWindow>(EventsLeaderboardWindow.Id);
        var button = MainPanel.LeaderBoardButton.UiNode;
        yield return DoLeadTo(button, new(0, 70), 0, () => board.WindowState is WindowState.OpenAnimation or WindowState.Opened);
        yield return DoSayEach(_leaderboard3, _leaderboard4, _leaderboard5);

        board.Hide();
        yield return DoSay(_leaderboard6);
        UnlockScreen();
        Finish();
    }
}

namespace Hollowmere.Client.Features.DailyQuests;

/// <summary>Renews the daily quest as soon as its day has run out.</summary>
internal sealed class DailyEventManager : Component
{
    private bool _isWatching;

    /// <summary>The seconds left of the day; none or fewer once it is over.</summary>
    public static int TimeInterval =>
        Profile.DailyQuestTime == 0 ? GameUtils.SecondsPerDay : Profile.DailyQuestTime - Profile.Time + GameUtils.SecondsPerDay;

    private static UserProfile Profile => GameRoot.Instance.UserProfile;

    protected override void OnStart() => MainSceneManager.Instance.RegisterManager(() => _isWatching = true);

    protected override void OnUpdate()
    {
        if (_isWatching && TimeInterval < 1)
            UpdateDailyQuest();
    }

    private void UpdateDailyQuest()
    {
        // A renewal that failed is not tried again in every frame.
        _isWatching = MainSceneManager.SendIfOk(GameRoot.Instance.API.Actions.UpdateDailyQuest(), new UpdateDailyQuestCommand()).IsOk;

        // Shown or not, so that its next opening has the new day at once.
        WindowsManager.Instance.GetWindowById<DailyEventWindow>(DailyEventWindow.Id)?.UpdateWindowContent();
    }
}

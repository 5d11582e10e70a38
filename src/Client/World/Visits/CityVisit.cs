namespace Hollowmere.Client.World.Visits;

/// <summary>The way into another player's town: covers the screen, fetches the profile and opens the visit.</summary>
internal static class CityVisit
{
    /// <summary>How many seconds the screen stays covered for an answer.</summary>
    public const float Patience = 8;

    public static void Begin(int userId) => GameRoot.Instance.StartCoroutine(Travel(userId));

    private static IEnumerator Travel(int userId)
    {
        var (root, fade) = (GameRoot.Instance, UIRoot.Instance.FadeScreen);
        var deadline = Time.Now + Patience;
        UserProfile? host = null;
        Action<UserProfileObtainedEvent> take = answer => host = answer.Profile.Id == userId ? answer.Profile : host;

        fade.Show();
        root.serverAPI.Send(new GetUserProfileCommand { UserId = userId });
        root.serverAPI.UserProfileObtained.Add(take);
        root.AnalyticsManager.TrackSystem(SystemAnalyticsStepType.LoadFriendCityStart);
        yield return Wait.Until(() => host is not null || Time.Now >= deadline);

        root.serverAPI.UserProfileObtained.Remove(take);
        if (host is null)
        {
            fade.Hide(MapKit.ReportNoAnswer);
            yield break;
        }

        WindowsManager.Instance.ShowByUID(ForeignCityState.Id, new ForeignCityStateContent(host), removeFirst: true);
    }
}

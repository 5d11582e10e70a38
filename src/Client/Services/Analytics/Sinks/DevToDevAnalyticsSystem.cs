using System.Globalization;
using static Hollowmere.Client.Services.Analytics.Vocabulary.Constants;

namespace Hollowmere.Client.Services.Analytics.Sinks;

/// <summary>Follows the player's progress and economy. Of the custom events it takes only the tutorial's.</summary>
internal sealed class DevToDevAnalyticsSystem(ISdk sdk) : IAnalyticsSystem
{
    private const int TutorialStarted = -1;
    private const int TutorialFinished = -2;

    public string Name => "DEV TO DEV";

    public EventLogger? LogEvent { get; set; }

    public void Init()
    {
        if (sdk.TryStart())
            sdk.Call("Initialize");
    }

    public void TrackGameUserId(string id) =>
        sdk.Call("User", new() { ["UserId"] = id, ["Cheater"] = !AppSettings.Instance.IsProduction });

    public void TrackCustomEvent(string eventName, EventParameters? parameters, float? value = null)
    {
        if (eventName != TUTOR_SEQ)
            return;

        // Whatever the step came as, it is read as the number that it writes.
        var step = int.Parse(Convert.ToString(parameters?["step_id"], CultureInfo.InvariantCulture)!, CultureInfo.InvariantCulture);
        sdk.Call("Tutorial", new() { ["step"] = OwnNumberOf((TutorialStepId)step) });
    }

    public void TrackLevel(int level) => sdk.Call("CurrentLevel", new() { ["level"] = level });

    public void TrackLevelUp(int level, EventParameters resources) => sdk.Call($"LevelUp {level}", resources);

    /// <summary>A purchase or an accrual, which the hub has already put in this service's terms.</summary>
    public void TrackEconomy(string operation, EventParameters parameters)
    {
        sdk.Call(operation, parameters);
        LogEvent?.Invoke(Name, operation, parameters);
    }

    private static int OwnNumberOf(TutorialStepId step) => step switch
    {
        TutorialStepId.StartTutorial => TutorialStarted,
        TutorialStepId.PlayStoreLoginStart => 1,
        TutorialStepId.PlayStoreLoginEnd => 2,
        TutorialStepId.EndTutorial => TutorialFinished,
        _ => (int)step,
    };
}

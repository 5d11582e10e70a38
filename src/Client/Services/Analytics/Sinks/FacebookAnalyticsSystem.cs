/*
 * Forwards each custom event under its own name, after looking in that name for tutorial, level
 * and retention events that also have a standard name. Those extra calls go through TrackStandard,
 * which reports them to LogEvent too; the event's own call is not reported here.
 */
namespace Hollowmere.Client.Services.Analytics.Sinks;

/// <summary>Takes the conversion events, and reports some of them under the network's standard names as well.</summary>
internal sealed class FacebookAnalyticsSystem(ISdk sdk) : IAnalyticsSystem
{
    public string Name => "FACEBOOK ANALYTICS";

    public string ParameterTitleContentId => "fb_content_id";

    public string ParameterTitleContentType => "fb_content_type";

    public string ParameterTitlePrice => "price";

    public string ParameterTitleCurrency => "fb_currency";

    public string ParameterTitleLevel => "fb_level";

    public string ParameterTitleSucces => "fb_success";

    public EventLogger? LogEvent { get; set; }

    public void Init()
    {
    }

    public void TrackGameUserId(string id)
    {
    }

    public void TrackCustomEvent(string eventName, EventParameters? parameters, float? value = null)
    {
        EventParameters Content() => new() { [ParameterTitleContentId] = eventName };

        // The three checks are independent, so a name that matches two of them sends two standard
        // events before its own.
        if (eventName.Contains("tutorial"))
            TrackStandard("fb_mobile_tutorial_completion", Content());
        if (eventName.Contains("reached_level"))
            TrackStandard(eventName.Contains("20") ? "fb_mobile_content_view" : "fb_mobile_level_achieved", Content());
        if (eventName.Contains("retention"))
        {
            // The whole name is compared, ignoring case: day_30_retention becomes
            // fb_mobile_search, while day_7_retention becomes fb_mobile_rate with the name kept in
            // fb_description.
            var isMonth = eventName.Equals("day_30_retention", StringComparison.OrdinalIgnoreCase);
            TrackStandard(isMonth ? "fb_mobile_search" : "fb_mobile_rate", Content().With("fb_description", eventName));
        }

        sdk.Call(eventName, parameters);
    }

    private void TrackStandard(string eventName, EventParameters parameters)
    {
        sdk.Call(eventName, parameters);
        LogEvent?.Invoke(Name, eventName, parameters);
    }
}

namespace Hollowmere.Client.Services.Analytics.Sinks;

internal delegate void EventLogger(string systemName, string eventName, EventParameters? parameters);

/// <summary>Adapts the hub's events to one outside service. The titles are that service's spellings of common keys.</summary>
internal interface IAnalyticsSystem
{
    string Name { get; }

    string ParameterTitleContentId => "";

    string ParameterTitleContentType => "";

    string ParameterTitlePrice => "";

    string ParameterTitleCurrency => "";

    string ParameterTitleLevel => "";

    string ParameterTitleSucces => "";

    EventLogger? LogEvent { get; set; }

    void Init();

    void TrackGameUserId(string id);

    void TrackCustomEvent(string eventName, EventParameters? parameters, float? value = null);
}

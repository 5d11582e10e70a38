/*
 * Passes each custom event to the library as one call, after turning every parameter into text.
 * The player's id goes in a call of its own, and the titles give this service's spellings of
 * common keys.
 */
namespace Hollowmere.Client.Services.Analytics.Sinks;

/// <summary>Attribution: takes the opening of the game and the conversion events.</summary>
internal sealed class AppsFlyerAnalyticsSystem(ISdk sdk) : IAnalyticsSystem
{
    public string Name => "APPS FLYER";

    public string ParameterTitleContentId => "af_content_id";

    public string ParameterTitleContentType => "af_content_type";

    public string ParameterTitlePrice => "af_price";

    public string ParameterTitleCurrency => "af_currency";

    public string ParameterTitleLevel => "af_level";

    public string ParameterTitleSucces => "af_success";

    public EventLogger? LogEvent { get; set; }

    public void Init()
    {
        // TryStart is true only once per process, so a repeated Init sends neither the settings
        // nor another launch.
        if (!sdk.TryStart())
            return;

        sdk.Call("Init", new() { ["debug"] = AppSettings.Instance.EnableMobileLogs });
        sdk.Call("AppLaunch");
    }

    public void TrackGameUserId(string id)
    {
        Log.Info($"apps flyer customer UID: {id}");
        sdk.Call("CustomerUserId", new() { ["id"] = id });
    }

    public void TrackCustomEvent(string eventName, EventParameters? parameters, float? value = null)
    {
        var texts = new EventParameters();
        foreach (var (key, parameter) in parameters ?? [])
            texts[key] = EventParameters.TextOf(parameter);

        // An event with null or empty parameters is sent with af_success set to "1"; one that has
        // any parameter goes without that addition.
        sdk.Call(eventName, texts.WithIf(texts.Count == 0, ParameterTitleSucces, "1"));
    }
}

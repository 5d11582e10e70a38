/*
 * Sends events to the publisher's service through the static Wickstead class, and asks the game
 * server whether the player counts as an advertising user. Custom events pass through
 * GetCustomParams, which sorts loosely typed values into typed ones. The advertising question runs
 * as a coroutine that sets UserInuse before it calls back, so the callback can read the new value.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Hollowmere.Client.Services.Publisher;

namespace Hollowmere.Client.Services.Analytics.Sinks;

/// <summary>The publisher's own service: takes every custom event.</summary>
internal sealed class WicksteadAnalyticsSystem : IAnalyticsSystem
{
    public const string APP_ID = "Hollowmere";
    public const string QA_APP_ID = "HollowmereQA";

    public string Name => "WICKSTEAD";

    public EventLogger? LogEvent { get; set; }

    /// <summary>Whether the publisher counts this player as an advertising user.</summary>
    public bool UserInuse { get; private set; } = true;

    private static string AppId => AppSettings.Instance.IsProduction ? APP_ID : QA_APP_ID;

    public void Init()
    {
        // The journal lets this through once per process, so a second Init does not open the app
        // again, though it still raises LogEvent below.
        if (AnalyticsJournal.Current.Start(Name))
        {
            Wickstead.LogEnable = true;
            Wickstead.AppOpen(AppId);
        }

        LogEvent?.Invoke(Name, "AppOpen", new() { ["app_id"] = APP_ID });
    }

    public void TrackGameUserId(string id) => Wickstead.GameUserId = id;

    public void TrackCustomEvent(string eventName, EventParameters? parameters, float? value = null) =>
        Wickstead.SendEvent(eventName, GetCustomParams(parameters));

    /// <summary>Asks for <see cref="UserInuse"/>. Without a readable answer, <paramref name="result"/> never runs.</summary>
    public void SendAdsRequest(Action result) => GameRoot.Instance.StartCoroutine(SendTestAdsRequest(result));

    private IEnumerator SendTestAdsRequest(Action result)
    {
        // With two dollar signs only double braces are filled in, which leaves the single ones as
        // JSON.
        var body = $$"""{"app_id": "{{AppId}}", "user_id": "{{GameRoot.Instance.UserProfile.Id}}"}""";
        using var request = new HttpRequest(AppSettings.Instance.ServerUrl + "/api/v1/advertise.init")
        {
            Body = Encoding.UTF8.GetBytes(body),
            Headers = { ["Content-Type"] = "application/json" },
        };
        yield return request.Send();

        // UserInuse keeps its earlier value, true at first, when the request fails or the answer
        // cannot be read.
        if (request.Error is not null || ReadAnswer(request.Text) is not { } answer)
            yield break;

        UserInuse = answer.inuse;
        result();
    }

    /// <summary>
    /// Gives null both for malformed JSON and for the valid JSON text null, so the caller has one
    /// case to check.
    /// </summary>
    private static WicksteadAdvertisementData? ReadAnswer(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<WicksteadAdvertisementData>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// A null or a value of an unlisted type, such as a decimal, is logged and left out, while the
    /// other parameters still go. Null parameters give an empty record.
    /// </summary>
    private static CustomParams GetCustomParams(EventParameters? parameters)
    {
        var record = new CustomParams();
        foreach (var (key, value) in parameters ?? [])
        {
            switch (value)
            {
                case null:
                    Log.Info($"____NULL AT: {key}");
                    break;
                case bool flag:
                    record.PutBool(key, flag);
                    break;
                case short or int:
                    record.PutInt(key, Convert.ToInt32(value, CultureInfo.InvariantCulture));
                    break;
                case long number:
                    record.PutLong(key, number);
                    break;
                case float or double:
                    // A float widens with its rounding error: 0.1f is stored as about 0.100000001.
                    record.PutDouble(key, Convert.ToDouble(value));
                    Log.Info($"[test wickstead] double value: {value}");
                    Log.Info($"[test wickstead] double value from wickstead: {record.GetDouble(key)}");
                    break;
                case string text:
                    record.PutString(key, text);
                    break;
                default:
                    Log.Error($"[Wickstead] mapping failed for parameter: {key}");
                    break;
            }
        }

        return record;
    }

    /// <summary>
    /// The lower-case name has to match the JSON key, since the serializer respects case by
    /// default. An answer without the key reads as false.
    /// </summary>
    private sealed record WicksteadAdvertisementData(bool inuse);
}

namespace Hollowmere.Client.Services.Publisher;

// TODO: only what start-up calls is here.
internal static class Wickstead
{
    public static bool LogEnable { get; set; }

    public static string? GameUserId { get; set; }

    // TODO: open the app with the service.
    public static void AppOpen(string appId)
    {
    }

    // TODO: go through the service's interface, and only after the app was opened.
    public static void SendEvent(string eventName, CustomParams? param) =>
        AnalyticsJournal.Current.Record("wickstead", eventName, $"{param?.StringMap()}{param?.LongMap()}{param?.DoubleMap()}".Replace("wk_sep", ""));

    public static void ProductMovement(ProductMovementInfo info) => SendEvent("EventsProductMovement", info.toCustomParams());

    public static void LevelAttempt(LevelAttemptInfo info) => SendEvent("EventsLevelAttempts", info.toCustomParams());

    public static void ShowFAQ()
    {
        // TODO: open the page of questions.
    }

    public static void ShowCreateTicket()
    {
        // TODO: open the form for a support ticket.
    }

    public static void InitFAQ()
    {
        // TODO: not built yet.
    }
}

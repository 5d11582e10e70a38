namespace Hollowmere.Client.Services.Analytics;

// TODO: only what start-up calls is here.
internal enum LoadReason
{
    NormalLoading,
    ServerVersionChanged,
    ServerError,
    ChangeGraphicType,
    NoInternet,
    AnotherSession,
    ChangeAccount,
}

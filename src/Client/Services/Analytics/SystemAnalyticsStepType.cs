namespace Hollowmere.Client.Services.Analytics;

// TODO: only what start-up calls is here.
internal enum SystemAnalyticsStepType
{
    ConnectToServerStart = 3,
    ConnectToServerConnected,
    ConnectToServerDictionaryLoaded,
    ConnectToServerEnd,
    BundlesPrepareStart,
    BundlesPrepareEnd,
    BundlesPromptStart,
    BundlesPromptEnd,
    BundlesDownloadStart,
    BundlesDownloadEnd,
    DataInitModelStart,
    DataInitModelEnd,
    ViewInitModelStart,
    ViewInitModelEnd,
    SceneLoadStart,
    SceneLoadEnd,
    AppLoadingEnd = 21,
    LoadFriendCityEnd,
}

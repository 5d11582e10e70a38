/*
 * Numbers the steps of a loading and ties each to the id that the analytics services receive.
 * Constants reads the attributes by reflection into SystemAnalyticsSteps, so a new member needs
 * both an AnalyticsId and a number of its own: without the id the lookup fails on null, and a
 * repeated number is a duplicate key.
 */
namespace Hollowmere.Client.Services.Analytics;

/// <summary>The steps of a loading.</summary>
internal enum SystemAnalyticsStepType
{
    [AnalyticsId("app_start")] AppStart = 0,
    [AnalyticsId("notifications_prompt_start")] NotificationPromptStart = 1,
    [AnalyticsId("notifications_prompt_end")] NotificationPromptEnd = 2,
    /// <summary>
    /// Connecting has two steps between its start and its end, where the other paired steps have
    /// none.
    /// </summary>
    [AnalyticsId("connect_to_server_start")] ConnectToServerStart = 3,
    [AnalyticsId("connect_to_server_connected")] ConnectToServerConnected = 4,
    [AnalyticsId("connect_to_server_dictionary_loaded")] ConnectToServerDictionaryLoaded = 5,
    [AnalyticsId("connect_to_server_end")] ConnectToServerEnd = 6,
    [AnalyticsId("bundles_prepare_start")] BundlesPrepareStart = 7,
    [AnalyticsId("bundles_prepare_end")] BundlesPrepareEnd = 8,
    [AnalyticsId("bundles_prompt_start")] BundlesPromptStart = 9,
    [AnalyticsId("bundles_prompt_end")] BundlesPromptEnd = 10,
    [AnalyticsId("bundles_download_start")] BundlesDownloadStart = 11,
    [AnalyticsId("bundles_downdload_end")] BundlesDownloadEnd = 12,
    [AnalyticsId("data_init_model_start")] DataInitModelStart = 13,
    [AnalyticsId("data_init_mode_end")] DataInitModelEnd = 14,
    [AnalyticsId("view_init_model_start")] ViewInitModelStart = 15,
    [AnalyticsId("view_init_model_end")] ViewInitModelEnd = 16,
    [AnalyticsId("scene_load_start")] SceneLoadStart = 17,
    [AnalyticsId("scene_load_end")] SceneLoadEnd = 18,
    [AnalyticsId("privacy_policy_start")] PrivacyPolicyStart = 19,
    [AnalyticsId("privacy_policy_end")] PrivacyPolicyEnd = 20,
    [AnalyticsId("app_loading_end")] AppLoadingEnd = 21,
    /// <summary>
    /// These four are numbered after AppLoadingEnd, so a higher number does not mean a step on the
    /// way to that end.
    /// </summary>
    [AnalyticsId("load_external_map_start")] LoadExternalMapStart = 22,
    [AnalyticsId("load_external_map_end")] LoadExternalMapEnd = 23,
    [AnalyticsId("load_friend_city_start")] LoadFriendCityStart = 24,
    [AnalyticsId("load_friend_city_end")] LoadFriendCityEnd = 25,
}

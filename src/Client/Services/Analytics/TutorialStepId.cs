namespace Hollowmere.Client.Services.Analytics;

// TODO: only what start-up calls is here.
internal enum TutorialStepId
{
    StartLogin = 130,
    EndLogin = 140,
    BundlesPreloadStart = 150,
    BundlesPreloadEnd = 160,
    MainSceneLoaded = 170,
}

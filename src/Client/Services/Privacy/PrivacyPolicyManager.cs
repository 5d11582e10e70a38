/*
 * Decides whether the player must accept the privacy policy, and raises Callback when loading may
 * go on. Show raises it directly if acceptance is stored or the platform is desktop; otherwise it
 * opens a native dialog whose answer comes to OnChosen. Listeners have to be attached before Show,
 * because the signal may be raised during that call.
 */
using Kelvane.Bundles;

namespace Hollowmere.Client.Services.Privacy;

/// <summary>Asks for consent to the privacy policy before the first loading ends. Only a phone asks.</summary>
internal sealed class PrivacyPolicyManager
{
    public const string AcceptedKey = "PrivacyPolicy";

    private const int TermsButton = 0;
    private const int AcceptButton = 1;

    public static string URL => SocialConstants.PrivacyPolicy;

    /// <summary>Raised once the policy is accepted; at once if it was before.</summary>
    public Signal Callback { get; } = new();

    public static string PackingLink(string linkWord, string url) => $"<a href='{url}'>{linkWord}</a>";

    public void Show()
    {
        Log.Info("[test tutorial] privacy policy called");
        if (Preferences.GetString(AcceptedKey) != "")
        {
            Callback.Raise();
            Log.Info("[test tutorial] privacy policy already passed");
            return;
        }

        // Recorded before the platform is checked, so a desktop reports the start of this step
        // too.
        Track(TutorialStepId.PrivacyPolicyStart, SystemAnalyticsStepType.PrivacyPolicyStart);
        if (AppSettings.Instance.Platform == DevicePlatform.Desktop)
        {
            // Nothing is stored here, so a later Show on a desktop takes this same path again.
            Callback.Raise();
            return;
        }

        MainNativeController.ShowDialog(Text("Title"), Text("Description"), Text("ButtonTerms"), Text("ButtonAccept"), OnChosen);
    }

    private static string Text(string part) =>
        new LocalizationKey(LangSection.New_Popups, $"PrivacyPolicy_{part}").GetLocalizedString();

    private static void Track(TutorialStepId tutorialStep, SystemAnalyticsStepType systemStep)
    {
        GameRoot.Instance.AnalyticsManager.TrackTutorial(tutorialStep);
        GameRoot.Instance.AnalyticsManager.TrackSystem(systemStep);
    }

    private void OnChosen(int button)
    {
        if (button == AcceptButton)
        {
            // Stored before the signal is raised, so a listener that calls Show again finds the
            // policy accepted. Show tests merely that the text isn't empty.
            Preferences.SetString(AcceptedKey, "firstLogin");
            Track(TutorialStepId.PrivacyPolicyEnd, SystemAnalyticsStepType.PrivacyPolicyEnd);
            Callback.Raise();
        }
        else if (button == TermsButton)
        {
            // Reading the terms is not consent: the dialog is put up again, and the start is
            // tracked once more.
            Show();
            ExternalServicesUtils.OpenLinkInNewTab(URL);
        }
    }
}

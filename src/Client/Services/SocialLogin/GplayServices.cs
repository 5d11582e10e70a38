/*
 * Signs in to and out of the games service and remembers the outcome in the preferences.
 * InitAndConnect starts a sign-in, the answer arrives in OnAnswered, and SetConnected changes the
 * flag in memory and the stored one together. A sign-in that the player didn't ask for first
 * consults the stored flag, so a sign-out holds until a manual sign-in succeeds.
 */
namespace Hollowmere.Client.Services.SocialLogin;

/// <summary>The connection to the store's games service. A player who signed out stays so until they ask to sign in.</summary>
internal sealed class GplayServices
{
    public const string CONNECTED_TO_GP_SAVE_KEY = "IsConnectedToGp";

    public bool Connected { get; set; }

    private static IPlayGamesSdk Sdk => OutsideSdks.Current.PlayGames;

    /// <summary>
    /// TryParse reads back the "True" or "False" that SetConnected writes; text that is neither
    /// counts as a no.
    /// </summary>
    private static bool ConnectsByItself =>
        Preferences.GetString(CONNECTED_TO_GP_SAVE_KEY) is var stored
            && (stored == "" || (bool.TryParse(stored, out var was) && was));

    public static string? GetToken() => Sdk.IdToken;

    /// <returns>Whether a sign-in was started. Only then does <paramref name="callBack"/> run.</returns>
    public bool InitAndConnect(bool isManually, Action<bool>? callBack)
    {
        if (Connected || !(isManually || ConnectsByItself))
            return false;

        try
        {
            Sdk.Activate(requestIdToken: true, debugLog: true);
            Sdk.Authenticate(silent: !isManually, success => OnAnswered(success, callBack));
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, nameof(GplayServices));
            return false;
        }
    }

    public void Disconnect()
    {
        Sdk.SignOut();
        SetConnected(false);
    }

    private void OnAnswered(bool success, Action<bool>? callBack)
    {
        Log.Info(success ? "Connected to the games service" : "The connection to the games service failed");
        // A failure changes neither flag, so after a failed silent attempt the next one may still
        // go ahead.
        if (success)
            SetConnected(true);
        callBack?.Invoke(success);
    }

    private void SetConnected(bool connected)
    {
        Connected = connected;
        Preferences.SetString(CONNECTED_TO_GP_SAVE_KEY, $"{connected}");
    }
}

namespace Hollowmere.Client.Services.Accounts;

internal interface IPellicorIdInitializationListener
{
    /// <param name="account">None only if the server took a stored account to be current when none was stored.</param>
    void OnInitialized(Account? account);

    /// <param name="account">The stored one, if there is one.</param>
    void OnInitializationFailed(Account? account, string reason);
}

internal interface IPellicorIdOverlayListener
{
    /// <param name="account">The current one, which may be another than before.</param>
    void OnOverlayClosed(Account? account);

    /// <summary>The overlay was not shown, or a failed connection closed it.</summary>
    void OnOverlayError(string reason);

    /// <summary>The account service never calls the social network itself: it asks the game for a token.</summary>
    void OnFacebookLoginRequired(IFacebookTokenCallback facebookTokenCallback);

    void OnFacebookUnlinked();
}

/// <summary>Only the first call counts.</summary>
internal interface IFacebookTokenCallback
{
    void SendToken(string token);

    void SendCancelled();

    void SendError();
}

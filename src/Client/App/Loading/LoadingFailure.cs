namespace Hollowmere.Client.App.Loading;

/// <summary>Tells the player why loading has stopped, and lets them try again or quit. It needs no bundle and no scene.</summary>
internal static class LoadingFailure
{
    private static readonly LocalizationKey Title = new(LangSection.New_Popups, "LoadingFailed_Title");
    private static readonly LocalizationKey Body = new(LangSection.New_Popups, "LoadingFailed_Body");
    private static readonly LocalizationKey DamagedBody = new(LangSection.New_Popups, "LoadingFailed_DamagedBody");
    private static readonly LocalizationKey Retry = new(LangSection.New_Popups, "LoadingFailed_Retry");
    private static readonly LocalizationKey Quit = new(LangSection.New_Popups, "ContentDownloadPopup_Quit");

    public static void Show(string reason, Action retry) => Show(Title, Body.Format(reason), retry);

    /// <summary>For a saved town that the server cannot read: that it is safe would not be true.</summary>
    public static void ShowDamagedTown(string reason, Action retry) => Show(Title, DamagedBody.Format(reason), retry);

    /// <summary>
    /// The loading goes on under the splash, but what it has to say waits for the loading screen: over the splash it would be
    /// a surprise, and a restart chosen there would play the splash again.
    /// </summary>
    /// <param name="goOn">The words of the button that calls <paramref name="retry"/>; by default, "Try again".</param>
    public static void Show(LocalizationKey title, string body, Action retry, LocalizationKey? goOn = null)
    {
        if (SplashVideo.AlreadyPlayed)
            Ask(title, body, retry, goOn ?? Retry);
        else
            GameRoot.Instance.StartCoroutine(AfterSplash(title, body, retry, goOn ?? Retry));
    }

    private static IEnumerator AfterSplash(LocalizationKey title, string body, Action retry, LocalizationKey goOn)
    {
        yield return Wait.Until(static () => SplashVideo.AlreadyPlayed);
        Ask(title, body, retry, goOn);
    }

    private static void Ask(LocalizationKey title, string body, Action retry, LocalizationKey goOn) =>
        NativePopup.Show(title.GetLocalizedString(), body, Quit.GetLocalizedString(), GameLoop.Quit, goOn.GetLocalizedString(), retry);
}

/*
 * Gets the asset bundles onto the device and then starts the data managers that read from them.
 * LoadBundles repeats TryLoadBundles until preparation succeeds: prepare, ask for consent,
 * download. LoadAssetData must come after it and initializes the model before the view. The steps
 * talk through _bundlesError, _bytesToDownload and AllowDownloadContent, which callbacks set and
 * the coroutines wait on. Progress runs from 0 to 0.8 for the download, to 0.9 for the model and
 * to 1 for the view.
 */
using Kelvane.Bundles;

namespace Hollowmere.Client.App;

// The loading sequence's second state: the bundles, and the asset data that is read from them.
partial class GameRoot
{
    /// <summary>
    /// Shares of a single progress bar, so the two must add up to 1.
    /// </summary>
    private const float BUNDLES_LOADING_PROGRESS = 0.8f;
    private const float BUNDLES_INITIALIZATION_PROGRESS = 0.2f;

    private long _bytesToDownload;
    /// <summary>
    /// Has three states: null while preparation has not answered, empty when it succeeded, and a
    /// text when it failed.
    /// </summary>
    private string? _bundlesError;

    public bool AllowDownloadContent { get; private set; }

    private static IBundlesAssetsManager Bundles => ApplicationContext.Instance.BundleManager;

    public void ShowAllowDownloadPopup()
    {
        // With nothing to download there is nothing to ask, so consent is given at once.
        if (_bytesToDownload == 0)
        {
            AllowDownloadContent = true;
            return;
        }

        var size = NumberConversion.BytesToString(_bytesToDownload, fractionalDigits: 2);
        // The answer arrives through Allow or Decline. TryLoadBundles waits for the flag that
        // Allow sets, while Decline quits the game.
        NativePopup.Show(Text("Title"), string.Format(Text("Content"), size), Text("Quit"), Decline, Text("Download"), Allow);

        static string Text(string part) => Localization.GetLocalizedString($"ContentDownloadPopup_{part}", LangSection.New_Popups);

        static void Decline()
        {
            Log.Info("Download bundles not allowed");
            GameLoop.Quit();
        }

        void Allow()
        {
            Log.Info("Download bundles allowed");
            AllowDownloadContent = true;
        }
    }

    private IEnumerator LoadBundles()
    {
        Enter(LoadingState.LoadingBundles);
        Track(TutorialStepId.BundlesPreloadStart);
        Log.Info($"[test bundles] bundles manager is ready: {Bundles.IsReady}");
        // Bundles that are ready need neither preparation nor consent. Otherwise this takes back a
        // consent from an earlier loading.
        AllowDownloadContent = Bundles.IsReady;

        yield return TryLoadBundles(prepare: !Bundles.IsReady);
        while (!string.IsNullOrEmpty(_bundlesError))
        {
            var isRetrying = false;
            LoadingFailure.Show(_bundlesError, () => isRetrying = true);
            yield return Wait.Until(() => isRetrying);
            // The error comes from preparation alone, so a retry always prepares again, whatever
            // the first attempt did.
            yield return TryLoadBundles(prepare: true);
        }

        Track(SystemAnalyticsStepType.BundlesDownloadEnd, _bytesToDownload);
        Log.Info("[test bundles] preload bundles completed");
    }

    private IEnumerator TryLoadBundles(bool prepare)
    {
        // Back to "no answer yet"; with an old error left in place, the wait in PrepareBundles
        // would end at once.
        _bundlesError = null;
        if (prepare)
            yield return PrepareBundles();
        if (!string.IsNullOrEmpty(_bundlesError))
            yield break;

        yield return Wait.Until(() => AllowDownloadContent);
        ApplicationContext.Instance.Run();
        yield return DownloadBundles();
    }

    private IEnumerator PrepareBundles()
    {
        AtlasUtility.Preload();
        Track(SystemAnalyticsStepType.BundlesPrepareStart);
        try
        {
            // A null error becomes the empty text, since null would keep the wait below from ever
            // ending.
            Bundles.Prepare((error, bytes) => (_bundlesError, _bytesToDownload) = (error ?? "", bytes));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // A failure thrown directly takes the same way as one reported to the callback. The
            // wait stays outside the try because C# allows no yield return in a try block that has
            // a catch.
            _bundlesError = exception.Message;
        }

        yield return Wait.Until(() => _bundlesError is not null);
        Track(SystemAnalyticsStepType.BundlesPrepareEnd, _bytesToDownload);
        if (_bundlesError is { Length: > 0 })
        {
            Log.Error(_bundlesError);
            // The error stays in its field, where LoadBundles finds it and offers a retry.
            yield break;
        }

        Log.Info("preload atlases done - error : ");
        Track(SystemAnalyticsStepType.BundlesPromptStart, _bytesToDownload);
        if (!AllowDownloadContent)
            ShowAllowDownloadPopup();
        Track(SystemAnalyticsStepType.BundlesPromptEnd, _bytesToDownload);
    }

    private IEnumerator DownloadBundles()
    {
        var (downloaded, isDone) = (0f, false);
        Log.Info("[test bundles] start preload bundles");
        Track(SystemAnalyticsStepType.BundlesDownloadStart, _bytesToDownload);

        // A failed download is only logged: what it leaves missing is met by the asset data's own check.
        Bundles.Run((_, progress) => downloaded = progress, error =>
        {
            Log.Info($"preload bundles done - error : {error}");
            isDone = true;
        });
        // Scales the download's own 0 to 1 to its share: half downloaded shows as 0.4.
        yield return Follow(() => isDone, () => downloaded * BUNDLES_LOADING_PROGRESS);
    }

    private IEnumerator LoadAssetData()
    {
        // Model and view get 0.1 each, so the view starts at 0.9.
        const float half = BUNDLES_INITIALIZATION_PROGRESS / 2;

        Track(SystemAnalyticsStepType.DataInitModelStart);
        Data.InitializeModel();
        yield return FollowData(BUNDLES_LOADING_PROGRESS, half, () => Data.ModelReadyManagersCount);
        Track(SystemAnalyticsStepType.DataInitModelEnd);
        Log.Info("[test bundles] data is ready");

        Track(SystemAnalyticsStepType.ViewInitModelStart);
        Data.InitializeView();
        yield return FollowData(BUNDLES_LOADING_PROGRESS + half, half, () => Data.ViewReadyManagersCount);
        Track(SystemAnalyticsStepType.ViewInitModelEnd);
        Log.Info("[test bundles] view is ready");

        Track(TutorialStepId.BundlesPreloadEnd);
        yield return null;
    }

    private IEnumerator FollowData(float from, float share, Func<int> readyManagers)
    {
        // Ends on an error too, or a failed manager would hold the loading forever. With 3 of 6
        // managers ready, from 0.8 and a share of 0.1, the progress is 0.85. Multiplying by the
        // float share first avoids a whole-number division, which would give 0 until the last
        // manager.
        yield return Follow(
            () => readyManagers() == Data.ManagersCount || Data.Error is not null,
            () => from + share * readyManagers() / Data.ManagersCount);

        if (Data.Error is { } error)
        {
            // The sequence ends here: the player's choices are to start over and to quit.
            LoadingFailure.Show(error, Reload);
            // Never ends, which keeps the caller from going on to build the town without its data.
            yield return Wait.While(static () => true);
        }

        // Clamped because the sum of float shares may come out slightly above 1.
        CurrentStepProgress = Maths.Clamp01(from + share);
    }
}

/*
 * Marks one built-in bundle for download in the manifest that the game receives, then plays
 * through the question, the fetch and its failures. Launch installs an intercept that serves this
 * manifest, counts requests for the main bundle and returns null for those it does not answer.
 * Tests that need a failure wrap that intercept and hand it the requests they leave alone, so a
 * request they answer themselves is not counted.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Hollowmere.Playtests.App;

/// <summary>The game's own bundles are all built in, so these tests have the server ask for one to be downloaded.</summary>
public sealed class DownloadTests
{
    private const string Manifest = "bundles-info.json";
    private const string Bundle = "data";
    private const int LoadOnRun = 0;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the count starts at zero every
    /// time.
    /// </summary>
    private int _downloads;

    [Fact]
    public void A_download_is_agreed_to_once_and_kept()
    {
        using var game = Launch();

        game.WaitForText("KB before it can start");
        Assert.Equal(0, _downloads);
        // No second "Download" is tapped after the return, and the count stays at one, so the kept
        // copy serves the next start.
        game.Tap("Download").WaitForTown().QuitAndReturn();

        Assert.Equal(1, _downloads);
    }

    [Fact]
    public void The_question_is_asked_once_the_splash_is_over()
    {
        using var game = Launch(new Setup { IsFirstStart = true });

        game.WaitUntil(() =>
        {
            // Asserting inside the condition checks for the dialog each time it is evaluated; a
            // check after the wait would miss one that was shown during the splash.
            Assert.False(NativeDialog.IsShown);
            return SplashVideo.AlreadyPlayed;
        });

        game.WaitForText("KB before it can start");
    }

    [Fact]
    public void A_failure_to_fetch_the_list_of_bundles_is_told_only_after_the_splash()
    {
        using var game = Launch(new Setup { IsFirstStart = true }).ExpectError("502");
        var sound = game.Intercept;
        game.Intercept = request => Asks(request, Manifest) ? new(HttpStatusCode.BadGateway) : sound!(request);

        // The wait also ends on a dialog, so one that comes too early fails the next assertion at
        // once.
        game.WaitUntil(() => SplashVideo.AlreadyPlayed || NativeDialog.IsShown);
        Assert.True(SplashVideo.AlreadyPlayed);

        game.WaitForText("502");
    }

    [Fact]
    public void Declining_the_download_quits()
    {
        using var game = Launch();

        game.Tap("Quit");

        Assert.True(GameLoop.QuitRequested);
        Assert.Equal(0, _downloads);
    }

    [Theory]
    [InlineData(Manifest, HttpStatusCode.BadGateway, "502")]
    [InlineData(Manifest, HttpStatusCode.OK, "Can't get bundles-info.json")]
    [InlineData(Bundle + ".abk", HttpStatusCode.NotFound, "404")]
    [InlineData(Bundle + ".abk", HttpStatusCode.OK, "md5: failed")]
    public void A_file_that_is_missing_or_damaged_is_reported_and_fetched_again(string file, HttpStatusCode status, string reason)
    {
        using var game = Launch().ExpectError(reason);
        var sound = game.Intercept;
        // The OK cases show that a good status is not enough: "rubbish" is neither a readable
        // manifest nor a match for the bundle's md5.
        game.Intercept = request => Asks(request, file) ? new(status) { Content = new StringContent("rubbish") } : sound!(request);
        // The manifest is fetched before the question is asked, so when it fails the "Download"
        // button appears only after the retry. The bundle is requested only after the tap.
        if (file != Manifest)
            game.Tap("Download");

        game.WaitForText(reason);
        // Restored before the retry, so that the second attempt reaches the counting intercept and
        // is the only one counted.
        game.Intercept = sound;
        game.Tap("Try again");
        if (file == Manifest)
            game.Tap("Download");

        game.WaitForTown();
        Assert.Equal(1, _downloads);
    }

    [Fact]
    public void A_failed_download_is_only_logged_and_the_loading_goes_on()
    {
        // Its pictures are also built in, so the town is whole without the downloaded copy.
        const string pictures = "atlas-farm";
        using var game = Launch(pictures).ExpectError("404");
        var sound = game.Intercept;
        game.Intercept = request => Asks(request, pictures + ".abk") ? new(HttpStatusCode.NotFound) : sound!(request);

        game.Tap("Download").WaitForTown();

        Assert.False(game.Shows("Try again"));
    }

    [Fact]
    public void A_cached_bundle_that_has_been_cut_short_is_downloaded_anew()
    {
        using var game = Launch();
        game.Tap("Download").WaitForTown().Quit();
        var cached = Directory.GetFiles(game.DataDirectory, Bundle + ".abk", SearchOption.AllDirectories).Single();
        // The file keeps its name but only its first 100 bytes, so finding it in the cache must
        // not be enough to use it.
        File.WriteAllBytes(cached, File.ReadAllBytes(cached)[..100]);

        game.Relaunch().Tap("Download").WaitForTown();

        Assert.Equal(2, _downloads);
    }

    [Fact]
    public void A_restart_before_the_download_begins_again_with_a_new_bundle_manager()
    {
        using var game = Launch();
        var first = game.WaitForText("New content").Root;
        var manager = ApplicationContext.Instance.BundleManager;

        first.Reload();
        // Waiting for the old root to go keeps the tap from landing on the old dialog's button.
        game.WaitUntil(() => first.IsDestroyed).Tap("Download").WaitForTown();

        Assert.NotSame(manager, ApplicationContext.Instance.BundleManager);
    }

    /// <summary>
    /// Compares only the last segment of the path, so folders and any query are ignored.
    /// </summary>
    private static bool Asks(HttpRequestMessage request, string file) => request.RequestUri!.Segments[^1] == file;

    private Playtest Launch(Setup? setup = null) => Launch(Bundle, setup);

    private Playtest Launch(string downloaded, Setup? setup = null)
    {
        var manifest = JsonNode.Parse(File.ReadAllText(Path.Combine(Device.BesideExecutable, "Bundles", Manifest)))!;
        // Single throws if the manifest names the bundle twice or not at all, so a renamed bundle
        // fails here and not later as a missing question.
        manifest["_bundlesAssetsProfilesInfos"]!.AsArray().Single(bundle => (string?)bundle!["_name"] == downloaded)!["_loadingType"] = LoadOnRun;

        var game = Playtest.Launch(Towns.AfterTutorial, setup);
        game.Intercept = request =>
        {
            // Counts only the main bundle, whichever one was marked for download.
            _downloads += Asks(request, Bundle + ".abk") ? 1 : 0;
            // Builds a new response for each request, since a retry or relaunch asks again and
            // response content is not meant to be shared.
            return Asks(request, Manifest) ? new HttpResponseMessage { Content = new StringContent(manifest.ToJsonString()) } : null;
        };
        return game;
    }
}

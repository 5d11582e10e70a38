/*
 * Starts the game with an altered manifest entry for the "data" bundle, then follows that bundle
 * through consent, download, cache and relaunch. Launch installs a handler that counts the bundle
 * requests in _downloads and lets _answer replace the reply. The handler reads _answer anew at
 * each bundle request, so a test can break the server, wait for the error on screen, set _answer
 * back to null and try again in the same game. The last test does without Launch and spoils the
 * manifest instead.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Hollowmere.Playtests.AssetDelivery;

/// <summary>The host publishes the bundle of records as a download, so the game can't start without fetching it.</summary>
public sealed class DownloadTests
{
    private const string Bundle = "data.abk";

    private int _downloads;
    /// <summary>
    /// While this is null the handler returns null for the bundle too, and the request then gets
    /// its ordinary reply.
    /// </summary>
    private Func<HttpResponseMessage>? _answer;

    [Fact]
    public void A_download_waits_for_consent_and_is_kept_for_the_next_start()
    {
        using var game = Launch().WaitForText("The game needs to download").Wait(1);
        Assert.Equal(0, _downloads);

        var progress = new List<float>();
        game.Tap("Download").WaitForTown().Quit();
        game.Relaunch().WaitUntil(() =>
        {
            if (GameRoot.HasInstance && game.Root.CurrentState == LoadingState.LoadingBundles)
                progress.Add(game.Root.CurrentStepProgress);
            return game.IsInTown;
        }, seconds: 120);

        Assert.Equal(1, _downloads);
        // Sorting leaves the samples as they were just when progress never fell back; equal
        // neighbours are allowed. The next check reads the last sample, so it also fails if no
        // loading state was seen at all.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1, progress[^1]);
    }

    [Fact]
    public void Declining_the_download_quits()
    {
        using var game = Launch();
        game.ComparesWithServer = false;

        game.WaitForText("The game needs to download").Tap("Quit");

        Assert.True(GameLoop.QuitRequested);
        Assert.Equal(0, _downloads);
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, "Check bundle data md5: failed")]
    [InlineData(HttpStatusCode.ServiceUnavailable, "Http response code: 503")]
    public void A_bad_download_is_explained_and_can_be_tried_again(HttpStatusCode status, string reason)
    {
        // A factory, so that a second request gets a fresh response and not one whose content has
        // been read already. With status 200 the text arrives but fails the md5 check; with 503
        // the status itself is the reason.
        _answer = () => new HttpResponseMessage(status) { Content = new StringContent("Something else.") };
        using var game = Launch().ExpectError(reason);
        game.WaitForText("The game needs to download").Tap("Download").WaitForText(reason);
        Assert.False(File.Exists(CachedFile(game)));

        _answer = null;
        game.Tap("Try again").WaitForTown();
    }

    [Fact]
    public void A_cached_bundle_that_has_been_damaged_is_fetched_again_or_else_reported()
    {
        using var game = Launch().ExpectError("is damaged").ExpectError("Http response code: 404");
        game.WaitForText("The game needs to download").Tap("Download").WaitForTown().Quit();
        // Zeros of the same length, so the size of the file gives no hint of the damage.
        File.WriteAllBytes(CachedFile(game), new byte[new FileInfo(CachedFile(game)).Length]);
        _answer = () => new HttpResponseMessage(HttpStatusCode.NotFound);

        game.Relaunch().WaitForText("Http response code: 404");
        _answer = null;
        game.Tap("Try again").WaitForTown();

        Assert.Equal(File.ReadAllBytes(Shipped(Bundle)), File.ReadAllBytes(CachedFile(game)));
    }

    [Fact]
    public void An_atlas_that_was_awaited_when_a_start_failed_arrives_after_the_restart()
    {
        using var game = Playtest.Launch(Towns.AfterTutorial).ExpectError("Can't get bundles-info.json");
        game.Intercept = request => IsManifest(request) ? new HttpResponseMessage { Content = new StringContent("<html>") } : null;
        game.WaitForText("Can't get bundles-info.json");
        // The sprite is handed out while the start has failed. The same object is looked at after
        // the reload, so its texture must be filled in later and not replaced by a new one.
        var wheat = Sprites.Get("Products/Wheat");

        game.Intercept = null;
        game.Root.Reload();
        game.WaitForTown();

        Assert.NotNull(wheat.Texture.Drawable);
    }

    private static string Shipped(string file) => Path.Combine(Device.BesideExecutable, "Bundles", file);

    private static string CachedFile(Playtest game) => Path.Combine(game.DataDirectory, "Bundles", Bundle);

    private static bool IsManifest(HttpRequestMessage request) => request.RequestUri!.Segments[^1] == "bundles-info.json";

    private Playtest Launch()
    {
        var manifest = JsonNode.Parse(File.ReadAllText(Shipped("bundles-info.json")))!;
        // Single throws unless exactly one entry is named "data", so a changed manifest stops the
        // test here.
        manifest["_bundlesAssetsProfilesInfos"]!.AsArray().Single(bundle => $"{bundle!["_name"]}" == "data")!["_loadingType"] = 0;

        var game = Playtest.Launch(Towns.AfterTutorial);
        game.Intercept = request =>
        {
            if (IsManifest(request))
                return new HttpResponseMessage { Content = new StringContent(manifest.ToJsonString()) };
            if (request.RequestUri!.Segments[^1] != Bundle)
                return null;

            Interlocked.Increment(ref _downloads);
            return _answer?.Invoke();
        };
        return game;
    }
}

/*
 * Puts the game through starts that fail late: once because the cached bundle has changed on disk,
 * once because the manifest can't be read. Launch serves a manifest with an altered "data" entry
 * and answers bundle requests through _answer, which may be changed while the game runs. Both
 * tests end in the town, so they prove recovery and not just a message.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Hollowmere.Playtests.AssetDelivery;

/// <summary>Starts that go wrong after the bundles seemed to be in place.</summary>
public sealed class RecoveryTests
{
    private const string Bundle = "data.abk";

    private Func<HttpResponseMessage>? _answer;

    [Fact]
    public void A_cached_bundle_that_has_been_damaged_is_fetched_again_or_else_reported()
    {
        using var game = Launch().ExpectError("Http response code: 404");
        game.WaitForText("The game needs to download").Tap("Download").WaitForTown().Quit();
        var rotten = File.ReadAllBytes(CachedFile(game));
        // Flips a single bit in the last byte, so length and nearly all of the content still
        // match; a check of the size or the beginning would miss it.
        rotten[^1] ^= 1;
        File.WriteAllBytes(CachedFile(game), rotten);
        _answer = () => new HttpResponseMessage(HttpStatusCode.NotFound);

        // The damaged file counts as missing, so the player is asked again before the request that
        // meets the 404.
        game.Relaunch().WaitForText("The game needs to download").Tap("Download").WaitForText("Http response code: 404");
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
        // Asked for between the failure and the reload, and not asked for again: the texture of
        // this very sprite has to be filled by the second start.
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
        manifest["_bundlesAssetsProfilesInfos"]!.AsArray().Single(bundle => $"{bundle!["_name"]}" == "data")!["_loadingType"] = 0;

        var game = Playtest.Launch(Towns.AfterTutorial);
        game.Intercept = request =>
        {
            if (IsManifest(request))
                return new HttpResponseMessage { Content = new StringContent(manifest.ToJsonString()) };

            // Null leaves the request to its ordinary reply, for other files as well as for the
            // bundle while _answer is unset.
            return request.RequestUri!.Segments[^1] == Bundle ? _answer?.Invoke() : null;
        };
        return game;
    }
}

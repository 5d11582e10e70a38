/*
 * Checks the server's HTTP routes with real requests to the running server, and checks the bundle
 * lookup by calling it directly. The configuration is fetched from the address that the login
 * handed out, so login, route and compression are tested as one chain.
 */
using System.IO.Compression;
using System.Net;
using Garnock.Serialization.Xml;
using Hollowmere.Server.Http;

namespace Hollowmere.Server.Tests.Http;

public sealed class RoutesTests : ServerTest
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public async Task The_login_names_a_configuration_that_the_client_can_inflate_and_read()
    {
        var player = Newcomer();

        // The parameter is joined with an ampersand, so DictionaryUrl must already carry a query
        // string.
        await using var body = await Http.GetStreamAsync($"{player.Identity.DictionaryUrl}&isCompressed=true");
        var xml = await new StreamReader(new ZLibStream(body, CompressionMode.Decompress)).ReadToEndAsync();

        Assert.Equal(Config.Buildings.Keys, XmlSerialization.DeserializeDictionaryFromString(xml).Buildings.Keys);
        Assert.Equal((player.Identity.DictionaryVersion, 3), (player.Welcome.DictionaryVersion, player.Welcome.CommandSendDelay));
    }

    [Theory]
    [InlineData("/probe", 204)]
    [InlineData("/news", 200)]
    [InlineData("/bundles/1.0/Standalone/ETC2/data.abk?hash=1", 200)]
    [InlineData("/bundles/auth.txt", 404)]
    [InlineData("/bundles/", 404)]
    [InlineData("/bundles/..%2Ftowns.db", 404)]
    [InlineData("/bundles/..%5Ctowns.db", 404)]
    [InlineData("/notifier", 400)]
    public async Task An_address_answers_with_its_status(string path, int status)
    {
        Options = Options with { BundleFolder = Directory.CreateDirectory(Path.Join(Folder, "bundles")).FullName };
        // Only the folder's root holds data.abk, yet the request for 1.0/Standalone/ETC2/data.abk
        // must find it. The auth.txt file exists too, so its 404 is a refusal and not a missing
        // file.
        File.WriteAllText(Path.Join(Options.BundleFolder, "data.abk"), "bundle");
        File.WriteAllText(Path.Join(Options.BundleFolder, "auth.txt"), "");

        using var response = await Http.GetAsync(Server.Address + path);

        Assert.Equal(status, (int)response.StatusCode);
    }

    [Fact]
    public void No_path_leads_out_of_the_bundle_folder()
    {
        var bundles = Directory.CreateDirectory(Path.Join(Folder, "bundles")).FullName;
        // The name begins with the bundle folder's own name, so comparing bare path prefixes would
        // let it through. The file exists, so a null cannot come from its absence.
        var secret = Path.Join(Folder, "bundles-secret");
        File.WriteAllText(secret, "");

        Assert.All(
            ["../bundles-secret", "1/Standalone/ETC2/../bundles-secret", secret],
            path => Assert.Null(BundleFiles.Find(bundles, path)));
    }

    [Fact]
    public async Task An_oversized_body_is_turned_away()
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Server.Address}/game");
        request.Content = new ByteArrayContent(new byte[WebHost.MaxBodyBytes + 1]);
        // The client waits for the server's verdict before it uploads, so the 413 can arrive
        // without a connection broken halfway through the body.
        request.Headers.ExpectContinue = true;

        using var response = await Http.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
    }
}

/*
 * Checks how the server treats its data folder when starting, stopping and starting again. Most
 * tests create a town, stop the server, change the database file, the options or the clock, and
 * let the next use of the server start it anew. The stop must come before the file is touched.
 * Starts that should fail go through FailureOf, which returns the message; the tests then check
 * that the existing data is unchanged.
 */
using System.Text.RegularExpressions;
using Hollowmere.Server.Persistence;

namespace Hollowmere.Server.Tests.Persistence;

public sealed class DataFolderTests : ServerTest
{
    private string DatabasePath => Path.Join(Folder, Database.FileName);

    [Fact]
    public void A_server_that_cannot_start_says_why_and_disturbs_nobody()
    {
        var player = Newcomer();

        // The newcomer's server is still running on this folder, so a second start with the same
        // options must be turned away.
        Assert.Contains("Another Hollowmere", FailureOf(Options));
        Assert.Contains("cannot be written", FailureOf(Options with { DataFolder = Path.Join(DatabasePath, "below a file") }));
        // Without a data folder the start gets past the folder's checks and fails on the address
        // that is already taken.
        Assert.Contains("cannot listen", FailureOf(Options with { DataFolder = null, Urls = Server.Address }));

        // The first server must still answer after three failed starts beside it.
        player.Tell(new SyncCommand());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4096)]
    public void A_damaged_database_is_reported_and_left_as_it_is(int offset)
    {
        Newcomer();
        StopServer();
        var damaged = File.ReadAllBytes(DatabasePath);
        // The second case leaves the first 4096 bytes intact and spoils bytes 4096 to 6143, so
        // damage beyond the start of the file must be noticed too. The file must hold at least
        // 6144 bytes, or AsSpan throws.
        damaged.AsSpan(offset, 2048).Fill(0xAB);
        File.WriteAllBytes(DatabasePath, damaged);

        Assert.Contains(DatabasePath, FailureOf(Options));

        Assert.Equal(damaged, File.ReadAllBytes(DatabasePath));
    }

    [Fact]
    public void An_emptied_database_is_damage_while_a_missing_one_is_a_new_store()
    {
        Newcomer();
        StopServer();
        File.WriteAllBytes(DatabasePath, []);

        Assert.Contains($"{DatabasePath} cannot be opened and were left as they are. The file is damaged", FailureOf(Options));
        Assert.Empty(File.ReadAllBytes(DatabasePath));

        // What a start that died while making the store left behind.
        File.Delete(DatabasePath);
        // The main file is gone and only an empty leftover remains, so the start must make a new
        // store, in which numbering begins at the first id.
        File.WriteAllBytes(DatabasePath + ".new", []);
        Assert.Equal(LocalServer.FirstUserId, Newcomer().Id);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unreadable_town_is_reported_and_not_replaced_by_a_new_one(bool readsTownsAtStart)
    {
        var player = Newcomer();
        StopServer();
        // The block closes the database before the server is started again.
        using (var database = Database.Open(Folder))
            database.Execute("UPDATE snapshots SET profile = x'0900000001'");

        Options = Options with { ReadsTownsAtStart = readsTownsAtStart };
        var error = player.Ask<ErrorEvent>(new RegisterCommand());
        // Stopping first frees the database, which is opened directly below.
        StopServer();

        Assert.Equal("The saved town 1001 cannot be read. It was left as it is.", error.Message);
        var logged = Assert.Single(Log, line => line.StartsWith("A batch", StringComparison.Ordinal));
        // The error message contains full stops, so it is escaped to match literally. The rest of
        // the pattern demands further detail on the same line.
        Assert.Matches($"^A batch of user 1001 was rolled back: {Regex.Escape(error.Message)} [^\n]+$", logged);
        Assert.All(Log, line => Assert.DoesNotContain('\n', line));
        using var after = Database.Open(Folder);
        // The five bytes written above must still be there: registering again neither repaired nor
        // replaced the town.
        Assert.Equal([9, 0, 0, 0, 1], after.Bytes("SELECT profile FROM snapshots"));
    }

    [Fact]
    public void A_server_that_reads_its_towns_at_the_start_hands_out_each_as_it_was_left()
    {
        var (ann, bob) = (Newcomer("ann"), Newcomer("bob"));
        ann.Do(actions => actions.SetCityName("Annfield"), new SetCityNameCommand { CityName = "Annfield" });
        var digests = new[] { ann, bob }.Select(player => Server.DigestOf(player.Profile.Id)).ToList();
        StopServer();

        Options = Options with { ReadsTownsAtStart = true };
        // Ten minutes pass while the server is down. The digests must still match, so reading a
        // town at the start must not advance it.
        Clock.Now += 600;

        Assert.Equal(digests, new[] { ann, bob }.Select(player => Server.DigestOf(player.Profile.Id)));
        Assert.Equal("Annfield", ann.Open().Profile.CityName);
        Assert.Empty(Log);
    }

    [Fact]
    public void What_was_played_under_an_old_configuration_keeps_its_outcome_under_a_new_one()
    {
        var player = Newcomer();
        player.Do(actions => actions.SetCityName("Hollowmere"), new SetCityNameCommand { CityName = "Hollowmere" });
        StopServer();

        var files = ServerContent.ReadEmbeddedFiles();
        // The new limit of 3 is below the ten letters of Hollowmere, so the name would break the
        // rule if it were judged again under the new configuration.
        files["config/constants.xml"] = files["config/constants.xml"].Replace("NameLength=\"18\"", "NameLength=\"3\"");
        Options = Options with { Content = new ServerContent(files) };
        // The version is noted before Open, which brings the player a new identity.
        var oldVersion = player.Identity.DictionaryVersion;

        Assert.Equal("Hollowmere", player.Open().Profile.CityName);
        Assert.NotEqual(oldVersion, player.Identity.DictionaryVersion);
    }

    [Fact]
    public void A_seeded_town_goes_to_the_next_new_device_and_never_replaces_another()
    {
        var profile = ServerContent.Shipped.CreateFirstProfile(LocalServer.FirstUserId, Clock.Now);
        profile.CityName = "Seeded";
        Server.Seed(profile);
        StopServer();

        // Ann takes the seeded town, Bob gets a new one without a name, and Ann's second login
        // finds her own again. The names are logged in in this order as the comparison walks the
        // sequence.
        Assert.Equal(["Seeded", "", "Seeded"], new[] { "ann", "bob", "ann" }.Select(name => Newcomer(name).Profile.CityName));
        Assert.Throws<InvalidOperationException>(() => Server.Seed(profile));
    }

    /// <summary>
    /// A start that succeeds fails the test, since Assert.Throws demands exactly this exception
    /// type.
    /// </summary>
    private static string FailureOf(ServerOptions options) =>
        Assert.Throws<ServerStartException>(() => LocalServer.Start(options)).Message;
}

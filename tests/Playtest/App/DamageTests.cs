/*
 * Spoils saved files between a quit and a relaunch, then reads the dialog that follows. One test
 * breaks the profile in the server's database while the server is stopped, and the other
 * overwrites the game's own keys. Whether a town survived is judged by its id and by the server's
 * digest of it.
 */
using Hollowmere.Server.Persistence;

namespace Hollowmere.Playtests.App;

/// <summary>What the player is told when the files that hold or find the town are damaged.</summary>
public sealed class DamageTests
{
    [Fact]
    public void A_town_that_the_server_cannot_read_is_not_called_safe()
    {
        using var game = Playtest.Start(Towns.AfterTutorial, new Setup { ServerOnDisk = true }).ExpectError("cannot be read");
        game.Quit().StopServer();
        // The block closes the database before the server opens it again. With no WHERE clause the
        // update spoils every snapshot, so there is no older one to fall back on.
        using (var database = Database.Open(ServerFolder(game)))
            database.Execute("UPDATE snapshots SET profile = x'0900000001'");

        game.StartServer().Relaunch().WaitUntil(() => NativeDialog.IsShown, seconds: 60);

        Assert.True(game.Shows("The saved town could not be read"));
        Assert.True(game.Shows("The saved town 1001 cannot be read"));
        Assert.False(game.Shows("safe"));
    }

    [Fact]
    public void Damaged_keys_to_the_town_find_it_again_or_ask_before_another_is_founded()
    {
        using var game = Playtest.Start(Towns.AfterTutorial);
        var town = game.Profile.Id;

        // The device's id makes the same key again.
        game.Quit();
        // Compared again at the end, to show that founding another town leaves this one as it was.
        var digest = game.Server.DigestOf(town);
        Damage(game, "credentials.json");
        game.Relaunch().WaitForTown();
        Assert.Equal(town, game.Profile.Id);

        game.Quit();
        Damage(game, "credentials.json");
        // With the device id spoilt as well, the same key cannot be made again, so this start has
        // to ask.
        Damage(game, "device-id");
        game.Relaunch().WaitUntil(() => NativeDialog.IsShown, seconds: 60);
        Assert.True(game.Shows("Your town could not be found"));
        Assert.False(game.Root.IsLoggedIn);
        game.Tap("Quit");
        Assert.True(GameLoop.QuitRequested);

        // Quitting founds nothing, so the next start asks again.
        game.Quit().Relaunch().WaitUntil(() => NativeDialog.IsShown, seconds: 60);
        game.Tap("New town").WaitForTown();
        Assert.NotEqual(town, game.Profile.Id);
        Assert.Equal(digest, game.Server.DigestOf(town));

        game.QuitAndReturn();
        Assert.False(NativeDialog.IsShown);
    }

    private static string ServerFolder(Playtest game) => Path.Combine(Path.GetDirectoryName(game.DataDirectory)!, "server");

    private static void Damage(Playtest game, string file)
    {
        var path = Path.Combine(game.DataDirectory, file);
        // Overwrites the first three bytes and keeps the rest, so the length stays the same. A
        // file shorter than three bytes would make the range throw.
        File.WriteAllBytes(path, [0x7B, 0, 0xAB, .. File.ReadAllBytes(path)[3..]]);
    }
}

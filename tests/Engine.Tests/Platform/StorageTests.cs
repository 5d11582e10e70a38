/*
 * Checks what preferences, the device identity and protected storage leave on disk. Opening a
 * HeadlessPlatform on a folder stands for starting the game and disposing it for quitting, so a
 * second platform on the same folder shows what survived. xUnit makes a new instance for each
 * test, which gives each one its own temporary folder, deleted in Dispose. Tests of damage write
 * the bad files before the platform opens.
 */
namespace Kelvane.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kelvane-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void What_is_set_while_quitting_is_there_on_return()
    {
        using (new HeadlessPlatform(_folder))
        {
            Preferences.SetFloat("zoom", 1.5f);
            // Each hook overwrites the value with its own name, so "<destroy>" is left only if the
            // preferences are written after the nodes are destroyed. The angle brackets and line
            // break also check that such characters survive the file.
            Node.Spawn("Saver").Add(new Probe([]) { On = (_, hook) => Preferences.SetString("last", $"<{hook}>\n") });
        }

        using var again = new HeadlessPlatform(_folder);
        // Reading text as a number gives the caller's default, here 7.
        Assert.Equal((1.5f, "<destroy>\n", 7),
            (Preferences.GetFloat("zoom"), Preferences.GetString("last"), Preferences.GetInt("last", 7)));
    }

    [Fact]
    public void Preferences_reach_the_disk_without_a_quit_and_a_failed_save_spares_the_old_file()
    {
        var file = Path.Combine(_folder, "preferences.json");
        using var platform = new HeadlessPlatform(_folder);
        Preferences.SetInt("level", 1);
        // No Save is called: three seconds of running must be enough for the change to reach the
        // file.
        platform.Run(3);

        // A folder with this name stands in the way of the next save. The save fails with one
        // reported error, and the old file still holds level 1.
        Directory.CreateDirectory(file + ".new");
        Preferences.SetInt("level", 2);
        Preferences.Save();

        Assert.Equal("""{"level":"1"}""", File.ReadAllText(file));
        Assert.Single(platform.Errors);
    }

    [Fact]
    public void Large_preferences_are_saved_without_a_copy_of_their_size()
    {
        const int Large = 512 * 1024;
        using (new HeadlessPlatform(_folder))
        {
            Preferences.SetString("configuration", new string('x', Large));
            Preferences.Save();
            Preferences.SetInt("level", 2);
            // The first Save has already dealt with the large value, so this measures the cost of
            // a small change beside it. The limit is 524,288 / 8 = 65,536 bytes, while the text
            // alone takes about a megabyte in memory. The counter covers the current thread only.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Preferences.Save();
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, Large / 8);
        }

        using var again = new HeadlessPlatform(_folder);
        Assert.Equal((Large, 2), (Preferences.GetString("configuration").Length, Preferences.GetInt("level")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"level\":\"1")]
    public void Damaged_preferences_are_set_aside(string content)
    {
        // The cases are an empty file, valid JSON that is no object, and JSON cut off in the
        // middle. Each must start as empty preferences and keep its content under the ".damaged"
        // name.
        File.WriteAllText(Path.Combine(_folder, "preferences.json"), content);
        using var platform = new HeadlessPlatform(_folder);

        Assert.False(Preferences.Has("level"));
        Assert.Equal(content, File.ReadAllText(Path.Combine(_folder, "preferences.json.damaged")));
    }

    [Fact]
    public void The_identity_belongs_to_the_folder_is_private_and_survives_a_reset()
    {
        string id;
        using (new HeadlessPlatform(_folder))
        {
            id = Device.Id;
            ProtectedStorage.Set("sign", "secret");
            // Deletes the preferences, but the identity and the protected value must outlive it,
            // as the next platform shows.
            Preferences.DeleteAll();
            Assert.Equal((true, false, false), (Device.IsIdNew, Device.WasIdDamaged, ProtectedStorage.WasDamaged));
        }

        using (new HeadlessPlatform(_folder))
            Assert.Equal((id, "secret", false), (Device.Id, ProtectedStorage.Get("sign"), Device.IsIdNew));
        using (new HeadlessPlatform())
            Assert.NotEqual(id, Device.Id);

        foreach (var name in new[] { "credentials.json", "device-id" })
        {
            // Other users may neither read nor write these files. Windows has no Unix file modes,
            // so the check is left out there.
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_folder, name)));
        }
    }

    [Fact]
    public void A_damaged_identity_is_set_aside_and_says_so()
    {
        // One null character and 31 letters make 32, the length of a real identity, so the length
        // alone cannot give the damage away.
        var (file, damaged) = (Path.Combine(_folder, "device-id"), $"\0{new string('a', 31)}");
        File.WriteAllText(file, damaged);
        File.WriteAllText(Path.Combine(_folder, "credentials.json"), "{\"sign\":");

        using (new HeadlessPlatform(_folder))
        {
            Assert.Equal((true, true, true), (Device.IsIdNew, Device.WasIdDamaged, ProtectedStorage.WasDamaged));
            Assert.Matches("^[0-9a-f]{32}$", Device.Id);
        }

        Assert.Equal(damaged, File.ReadAllText(file + ".damaged"));
    }

    [Fact]
    public void Only_web_and_mail_addresses_are_opened()
    {
        using var platform = new HeadlessPlatform(_folder);

        // The file address, the bare path and the plain word are passed over without an exception,
        // leaving one opened address.
        foreach (var address in new[] { "file:///bin/sh", "/bin/sh", "nonsense", "https://localhost/help" })
            Device.OpenAddress(address);

        Assert.Equal([new Uri("https://localhost/help")], platform.OpenedAddresses);
    }
}

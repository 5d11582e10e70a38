/*
 * Checks the archive format of streaming assets and the manager that fetches, unpacks and removes
 * such archives. Publish makes an archive by hand, stores it on the host under its digest and adds
 * its profile to the shared list. NewManager writes that list to the host as the manifest, so
 * profiles must be published or removed before it is called. Start goes on from there through
 * Prepare and Run, and returns a manager from which assets can be loaded.
 */
using System.IO.Compression;
using Kelvane.Bundles.Info.StreamingAssets;
using Kelvane.Bundles.Streaming;
using static Kelvane.Bundles.Info.AssetLoadingType;

namespace Kelvane.Bundles.Tests;

public sealed class StreamingTests : HostTest
{
    /// <summary>
    /// Read only when NewManager writes the manifest; a later change doesn't reach managers that
    /// are already prepared.
    /// </summary>
    private readonly List<StreamingAssetsProfileInfo> _profiles = [];

    [Fact]
    public void An_archive_is_a_count_the_names_and_the_sized_files_named_by_its_digest()
    {
        var file = Path.Combine(Folder, "a.txt");
        Write(file, Bytes("hi"));
        // Name and size start out empty: Compress fills them in, together with the uncompressed
        // size. The second file doesn't exist and is left out, so the count in the archive is 1.
        var profile = new StreamingAssetsProfileInfo("", [new(file), new("missing")], LoadOnRun, 0);

        var archive = StreamingUtilities.Compress(profile);
        Write(file, archive);

        using var content = new MemoryStream();
        new GZipStream(new MemoryStream(archive), CompressionMode.Decompress).CopyTo(content);
        // The numbers are four-byte integers, lowest byte first. The name has its length in front,
        // in a single byte as long as it is under 128, and the 2 is the size of "hi".
        Assert.Equal([1, 0, 0, 0, (byte)file.Length, .. Bytes(file), 2, 0, 0, 0, .. "hi"u8], content.ToArray());
        Assert.Equal((Md5.ComputeHash(archive), archive.Length, content.Length), (profile.Name, profile.Size, profile.UncompressedSize));
        StreamingUtilities.DecompressArchiveHeader(archive, out var names);
        Assert.Equal([file], names);
        StreamingUtilities.DecompressArchiveHeader("missing", out names);
        Assert.Empty(names);
        // The path is lower-cased, backslashes become slashes, and each pair of slashes shrinks to
        // one in a single pass. Three slashes therefore leave two.
        Assert.Equal("a/b//c", StreamingUtilities.FormatAssetPath(@"A\\B///c"));
    }

    /// <summary>
    /// Each name is tried twice, by unpacking directly and through the manager. An accepted name
    /// leaves two files, one for each way, and a refused one must leave none. The search covers the
    /// whole test folder, so it also finds a file that landed beside the output folder.
    /// </summary>
    [Theory]
    [InlineData(@"Sub\a.txt", true)]
    [InlineData("../a.txt", false)]
    [InlineData(@"Sub\..\..\a.txt", false)]
    [InlineData("/a.txt", false)]
    [InlineData("C:a.txt", false)]
    public void Unpacking_stays_inside_its_folder(string name, bool isSafe)
    {
        var (archive, output) = (Path.Combine(Folder, "x.gzs"), Path.Combine(Folder, "out"));
        Write(archive, ArchiveOf(name));
        Publish(name, LoadOnDemand);

        var failure = Record.Exception(() => StreamingUtilities.Decompress(archive, output));
        var task = Await(Start().LoadAsset(name));

        Assert.Equal((isSafe, isSafe), (failure is null, task.Error is null));
        Assert.Equal(isSafe ? 2 : 0, Directory.GetFiles(Folder, "*a.txt", SearchOption.AllDirectories).Length);
    }

    [Fact]
    public void Archives_come_at_the_start_or_on_demand_and_go_with_their_files_when_unlisted()
    {
        var early = Publish("Maps/Early.txt", LoadOnRun);
        var late = Publish("Maps/Late.txt", LoadOnDemand);
        var shipped = Publish("Shipped.txt", BuiltIn);
        Write(Path.Combine(Shipped, "Streaming", $"{shipped.Name}.gzs"), ArchiveOf("Shipped.txt"));

        var manager = Start(expectedBytes: early.Size);
        // The tasks are created before any is awaited. Two of them name the same file in different
        // spellings, yet its archive is downloaded once.
        StreamingTask[] tasks =
            [manager.LoadAsset("Maps/Late.txt"), manager.LoadAsset(@"maps\late.txt"), manager.LoadAsset("Shipped.txt")];

        // Each file holds its own name as published, so the text shows which file a path led to.
        Assert.Equal(["Maps/Late.txt", "Maps/Late.txt", "Shipped.txt"],
            tasks.Select(task => File.ReadAllText(Await(task).StreamingAssetPath!)));
        Assert.Equal([$"{early.Name}.gzs", $"{late.Name}.gzs"], Host.Downloads);
        Assert.Contains("profile info", manager.LoadAsset("Other.txt").Error);

        // The next manifest lists only the early archive. The unpacked files of the others must
        // disappear, while the archive in the shipped folder stays.
        _profiles.RemoveAll(profile => profile != early);
        manager = Start();
        Assert.True(manager.LoadAsset("Maps/Early.txt") is { IsDone: true, Error: null });
        // Unlike LoadAsset, which took a lower-case path with a backslash above, IsAssetLoaded
        // says no to this spelling.
        Assert.False(manager.IsAssetLoaded("maps/early.txt"));
        Assert.False(File.Exists(tasks[0].StreamingAssetPath) || File.Exists(tasks[2].StreamingAssetPath));
        Assert.Single(Directory.GetFiles(Path.Combine(Shipped, "Streaming")));
    }

    [Fact]
    public void Shipped_archives_behind_an_address_are_requested_and_else_downloaded()
    {
        // With a web address as its folder, a shipped archive can't be looked up on disk, so
        // Prepare has to request it. The one that is found counts as loaded; the missing one adds
        // its size to the bytes needed.
        Platform.StreamingAssetsDirectory = "http://package";
        var present = Publish("a.txt", BuiltIn);
        var absent = Publish("b.txt", BuiltIn);
        Host.Files.TryRemove($"{absent.Name}.gzs", out _);
        var manager = NewManager();

        Assert.Equal(("", absent.Size), Prepare(manager));
        Assert.True(manager.IsAssetLoaded(present.Assets[0].Path));
        Assert.Contains("404", Await(manager.LoadAsset("b.txt")).Error);
        // The missing archive is looked for in the package first and on the host after that, and
        // the 404 is reported when both have failed.
        Assert.Equal(["package", "host"], Host.Requests.TakeLast(2).Select(uri => uri.Host));
    }

    [Fact]
    public void Every_failure_reaches_its_caller()
    {
        var unprepared = NewManager();
        // This takes away the manifest that NewManager has just stored, so Prepare gets a 404 and
        // Run finds no profiles.
        Host.Files.Clear();
        Assert.Throws<InvalidOperationException>(() => unprepared.LoadAsset("a.txt"));
        Assert.Contains("404", Prepare(unprepared).Error);
        Assert.EndsWith("RunRoutine(), profile info list was not initialized", Run(unprepared.Run));

        var forged = Publish("a.txt", LoadOnRun);
        Publish("b.txt", LoadOnRun);
        // The archive is swapped after its digest went into the profile, so the download succeeds
        // but the check fails.
        Host.Files[$"{forged.Name}.gzs"] = ArchiveOf("other.txt");
        var manager = NewManager();
        Prepare(manager);
        var error = "";
        manager.Run(null, text => error = text);
        // The second Run is refused while the first goes on undisturbed to its own outcome.
        Assert.EndsWith("has already been started", Run(manager.Run));
        RunUntil(() => manager.IsReady);

        Assert.Equal($"[StreamingAssetsManager]::Download(), downloaded archive {forged.Name} md5 checksum is invalid", error);
        // The run ends at the forged archive, so the one for b.txt is never requested. The manager
        // still becomes ready, and loading a.txt reports the bad digest again.
        Assert.Single(Host.Downloads);
        Assert.Contains("md5 checksum of downloaded", Await(manager.LoadAsset("a.txt")).Error);
    }

    /// <summary>One file, which holds its own name.</summary>
    private static byte[] ArchiveOf(string name)
    {
        using var archive = new MemoryStream();
        // The inner block must end before the bytes are taken, because closing the gzip stream
        // writes its last part.
        using (var writer = new BinaryWriter(new GZipStream(archive, CompressionLevel.Optimal)))
        {
            writer.Write(1);
            writer.Write(name);
            // The character count serves as the size in bytes, which holds for ASCII names only.
            writer.Write(name.Length);
            writer.Write(Bytes(name));
        }

        return archive.ToArray();
    }

    private StreamingAssetsProfileInfo Publish(string file, AssetLoadingType type)
    {
        var archive = ArchiveOf(file);
        _profiles.Add(new StreamingAssetsProfileInfo(Md5.ComputeHash(archive), [new(file)], type, archive.Length));
        Host.Files[$"{_profiles[^1].Name}.gzs"] = archive;
        return _profiles[^1];
    }

    private IStreamingAssetsManager NewManager()
    {
        Host.Files["streaming-info.json"] = Bytes(Json.Write(new StreamingInfo { StreamingAssetsProfilesInfos = [.. _profiles] }));
        return StreamingAssetsManager.Create(EngineLogger.Instance, DevicePlatform.Android, CompressionType.ETC2);
    }

    private IStreamingAssetsManager Start(long expectedBytes = 0)
    {
        var manager = NewManager();
        var progress = 0f;
        Assert.Equal(("", expectedBytes), Prepare(manager));
        Assert.Equal("", Run(manager.Run, (_, download) => progress = download));
        // Progress has to reach 1 even if nothing was downloaded.
        RunUntil(() => progress == 1);
        return manager;
    }
}

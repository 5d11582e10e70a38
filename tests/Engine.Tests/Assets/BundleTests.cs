/*
 * Writes bundles in memory with BundleWriter, opens them with BundleFile and checks what comes
 * back, directly or through Resources and Sprites. Write turns a fill callback into the bundle's
 * bytes, and Atlas makes a one-sprite atlas whose page size can vary, so that a large and a small
 * version share the same sprite. References hold no content of their own, so their targets are
 * registered before they are loaded. Other tests cut or alter the bytes and expect
 * InvalidDataException, on opening or only on reading, depending on where the damage lies.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Kelvane.Engine.Tests;

public sealed class BundleTests : EngineTest
{
    private static readonly byte[] Red = [255, 0, 0, 255];

    [Fact]
    public void Every_kind_of_entry_comes_back()
    {
        Templates.Register("Hut", () => new Node("Hut"));
        Records.Register("Data/Mix.asset", () => new AudioMixer());
        using var bundle = BundleFile.Open(Write(writer =>
        {
            writer.AddAtlas("Art/Farm.spriteatlas", Atlas(side: 64));
            writer.AddReference("Art/Hut.prefab", "Hut");
            writer.AddReference("Data/Mix.asset", "");
            writer.Add("Data/Note.txt", "héllo"u8);
            writer.Add("Data/Dot.png", Pictures.EncodePng(new Texture(1, 1, Red)));
            writer.Add("Data/Tick.wav", Convert.FromHexString(
                "524946462800000057415645666D7420100000000100010002000000040000000200100064617461040000000100FFFF"));
        }));

        // Lookups ignore case and accept either slash. The atlas itself is the first object, and
        // its sprites follow.
        var objects = bundle.Load(@"art\FARM.spriteatlas")!;
        var wheat = Assert.IsType<Sprite>(objects[1]);
        // The size includes the trimmed margin: 8 + 1 + 3 = 12 wide and 8 + 2 + 4 = 14 high.
        Assert.Equal(("Crops/Wheat", new Vector2(12, 14), new Insets(2)), (wheat.Name, wheat.Size, wheat.Border));
        // In units, at 2 pixels each: the pivot lies 6 pixels in, at half of 12, so the picture
        // starts at (1 - 6) / 2 = -2.5. Its bottom margin of 2 pixels puts it 1 unit up, and 8
        // pixels make 4 units.
        Assert.Equal((new RectF(-2.5f, 1, 4, 4), new Vector2(1, 2)), (wheat.Quad, wheat.Anchors["top"]));
        Assert.Equal(Atlas(side: 64).Pages[0].GetPixels(), wheat.Texture.GetPixels());
        Assert.Same(objects, bundle.Load("Art/Farm.spriteatlas"));
        // A reference gives the registered template itself, not a copy.
        Assert.Same(Templates.Get("Hut"), bundle.Load("art/hut.prefab")!.Single());
        Assert.Equal("Mix", Assert.IsType<AudioMixer>(bundle.Load("data/mix.asset")![0]).Name);
        Assert.Equal("héllo", Assert.IsType<TextAsset>(bundle.Load("data/note.txt")![0]).Text);
        Assert.Equal(Red, Assert.IsType<Sprite>(bundle.Load("data/dot.png")![0]).Texture.GetPixels());
        Assert.Equal([1, -1], Assert.IsType<AudioClip>(bundle.Load("data/tick.wav")![0]).Samples);
        Assert.Equal(6, bundle.AssetPaths.Count());
        // The extension is part of an entry's path here, unlike in Resources.Load.
        Assert.Null(bundle.Load("data/note"));
    }

    [Fact]
    public void Only_a_page_with_smaller_copies_gets_the_compressed_blocks_that_were_written_for_it()
    {
        var smooth = new Texture(8, 8, new byte[256]) { Mipmaps = true };
        var plain = new Texture(4, 4, new byte[64]);
        var atlas = new SpriteAtlas("Farm", [new Sprite(smooth, new RectF(0, 0, 8, 8)), new Sprite(plain, new RectF(0, 0, 4, 4))]);
        // Stands in for a real compressor. Its two bytes show which page it was given and how many
        // pixels: 8 wide and 8 * 8 = 64 pixels for the page with mipmaps.
        byte[] Compress(Texture page, byte[] pixels) => [(byte)page.Width, (byte)(pixels.Length / 4)];

        byte[]?[] BlocksOfPages(Action<BundleWriter> write)
        {
            using var bundle = BundleFile.Open(Write(write));
            // The blocks must not show up as an asset of their own.
            Assert.Single(bundle.AssetPaths);
            // The list is filled before the bundle is disposed, and each span is copied before its
            // own memory is released, so the result outlives both.
            return [.. ((SpriteAtlas)bundle.Load("Farm.spriteatlas")![0]).Pages.Select(page =>
            {
                using var blocks = page.Blocks?.Invoke();
                return blocks?.Span.ToArray();
            })];
        }

        Assert.Equal([[8, 64], null], BlocksOfPages(writer => writer.AddAtlas("Farm.spriteatlas", atlas, Compress)));
        Assert.Equal([null, null], BlocksOfPages(writer => writer.AddAtlas("Farm.spriteatlas", atlas)));
    }

    [Fact]
    public void A_bundle_that_is_cut_short_anywhere_is_refused()
    {
        var whole = Write(writer => writer.AddAtlas("Farm.spriteatlas", Atlas(side: 16)));

        // Each proper prefix must fail on opening, the empty one included, so damage of this kind
        // never waits until an entry is read.
        for (var length = 0; length < whole.Length; length++)
            Assert.Throws<InvalidDataException>(() => BundleFile.Open(whole[..length]));

        // The asynchronous way doesn't throw to its caller: the request ends with a null result
        // and the error goes to the platform.
        var request = BundleFile.OpenAsync(whole[..^1]);
        Platform.Step();
        Assert.True(request is { IsDone: true, Result: null });
        Assert.Single(Platform.Errors);
    }

    [Fact]
    public void An_entry_of_many_blocks_comes_back_whole_and_one_whose_blocks_do_not_add_up_is_refused()
    {
        // Noise in the first blocks, which doesn't pack, and nothing after it, which does.
        const string path = "Data/Big.bin";
        var data = new byte[(3 * BundleWriter.BlockLength) + 1000];
        // The noise runs 77 bytes into the second block, so that block mixes both kinds of data.
        new Random(5).NextBytes(data.AsSpan(0, BundleWriter.BlockLength + 77));
        var whole = Write(writer => writer.Add(path, data));
        using (var bundle = BundleFile.Open(whole))
        {
            Assert.Equal(data, bundle.ReadBytes("data/big.bin"));
            using var native = bundle.ReadNative(path);
            Assert.Equal(data, native.Span.ToArray());
        }

        // After the mark, the table: a count, then the path, the length and the stored length. The blocks' count comes next.
        var entry = BundleFile.Mark.Length + sizeof(int) + 1 + path.Length + 2 * sizeof(int);
        // Three full blocks and 1000 bytes more make four. The offset allows one byte for the
        // path's length, which holds only while the path stays under 128 bytes.
        Assert.Equal(4, BinaryPrimitives.ReadInt32LittleEndian(whole.AsSpan(entry)));
        var first = whole.AsSpan(entry + sizeof(int));
        // Makes the first block's length one too large, in place, so the lengths no longer add up.
        // The table is untouched, so the bundle still opens and only reading the entry fails.
        BinaryPrimitives.WriteInt32LittleEndian(first, BinaryPrimitives.ReadInt32LittleEndian(first) + 1);
        using var damaged = BundleFile.Open(whole);
        Assert.Throws<InvalidDataException>(() => damaged.ReadBytes(path));
        Assert.Throws<InvalidDataException>(() => damaged.ReadNative(path));
    }

    [Fact]
    public void A_sprite_is_usable_before_its_atlas_and_shows_while_that_is_loaded()
    {
        Resources.Mount(BundleFile.Open(Write(writer => writer.AddAtlasOutline("Atlases/Farm.spriteatlas", Atlas(side: 64)))));
        var requests = new List<Action<SpriteAtlas?>>();
        // Keeps the answers instead of giving them, so the test decides when the atlas arrives.
        SpriteAtlas.Requested.Add((_, answer) => requests.Add(answer));

        var wheat = Sprites.Get("crops/wheat");
        var grey = wheat.Grey;
        Assert.Same(wheat, Resources.Load<Sprite>("Crops#Wheat"));
        Assert.Same(wheat, Assert.Single(Resources.LoadAll<Sprite>("Crops")));
        Assert.Null(wheat.Texture.Drawable);

        var small = BundleFile.Open(Write(writer => writer.AddAtlas("Farm.sd.spriteatlas", Atlas(side: 32))));
        // However many lookups came before, the atlas was asked for once. The answer may be a
        // smaller version than the outline described: 32 pixels here instead of 64.
        Assert.Single(requests)((SpriteAtlas)small.Load("Farm.sd.spriteatlas")![0]);
        Assert.Equal(32, wheat.Texture.Drawable!.Width);
        // Pure red weighs 0.299 in the usual brightness formula, and 0.299 * 255 is about 76;
        // alpha stays as it was.
        Assert.Equal([76, 76, 76, 255], grey.Texture.Drawable!.GetPixels()[..4]);

        small.Dispose();
        Assert.Null(grey.Texture.Drawable);
        // With the atlas gone, looking the sprite up again sends a second request.
        Sprites.Get("Crops/Wheat");
        Assert.Equal(2, requests.Count);
    }

    [Fact]
    public void Resources_are_found_by_type_and_an_unknown_sprite_is_reported_once()
    {
        Templates.Register("Things/Lens", () => new Node("Lens").With(new Camera()));
        Resources.Mount(BundleFile.Open(Write(writer => writer.Add("Things/Lens.txt", "glass"u8))));

        var later = Resources.LoadAsync<TextAsset>("things/lens");
        Assert.False(later.IsDone);
        Platform.Step();

        Assert.Equal("glass", later.Result!.Text);
        Assert.Same(Templates.Get("Things/Lens"), Resources.Load<Camera>("Things/Lens")!.Node);
        // Something of another type at this path counts as not found, and isn't reported: the only
        // error below is the sprite's.
        Assert.Null(Resources.Load<AudioClip>("Things/Lens"));
        Assert.Same(Sprites.Get("Nothing"), Sprites.Get("Nothing"));
        Assert.Contains("Nothing", Assert.Single(Platform.Errors).Message);
    }

    private static byte[] Write(Action<BundleWriter> fill)
    {
        var writer = new BundleWriter();
        fill(writer);
        return writer.ToArray();
    }

    /// <summary>
    /// The side must be at least 12 to hold the sprite's rectangle, which ends at 4 + 8. The four
    /// trim values differ, so that mixed-up sides would show.
    /// </summary>
    private static SpriteAtlas Atlas(int side)
    {
        var page = new Texture(side, side, [.. Enumerable.Repeat(Red, side * side).SelectMany(pixel => pixel)]);
        var wheat = new Sprite(page, new RectF(4, 4, 8, 8))
        {
            Name = "Crops/Wheat",
            Pivot = new Vector2(0.5f, 0),
            PixelsPerUnit = 2,
            Border = new Insets(2),
            Trim = new Insets(1, 2, 3, 4),
            Anchors = new Dictionary<string, Vector2> { ["top"] = new(1, 2) },
        };
        return new SpriteAtlas("Farm", [wheat]);
    }
}

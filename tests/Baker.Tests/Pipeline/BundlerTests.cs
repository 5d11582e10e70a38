/*
 * Checks what a bake ships by opening the shipped bytes again. A test hands small jobs to Ship,
 * which returns files by path, then opens a bundle from them and loads an atlas by its asset path.
 * Element 0 of what loads is the atlas, element 1 a sprite on it. The manifest test compares the
 * records with those same files, and the last test leaves the bench aside to feed random sizes
 * straight to RectanglePacker.
 */
using System.Numerics;
using System.Security.Cryptography;
using System.Text.Json;
using CsCheck;
using Hollowmere.Baker.Drawing;
using Hollowmere.Baker.Families;
using Hollowmere.Baker.Pipeline;
using Hollowmere.Baker.Town.Houses;
using Kelvane.Engine;
using SkiaSharp;

namespace Hollowmere.Baker.Tests.Pipeline;

public sealed class BundlerTests : IDisposable
{
    /// <summary>
    /// Ships as three bundles: the Town atlas, its half-size sd copy and sounds. The manifest test
    /// counts on that number, and the trimming test on the numbers of the square, its pivot and its
    /// anchor.
    /// </summary>
    private static readonly SampleFamily Sample = new(new Job("sample", bake =>
    {
        var square = Picture.Draw(100, 80, canvas => canvas.DrawRect(20, 10, 40, 30, Paints.Fill(SKColors.Red)));
        var anchors = new Dictionary<string, SKPoint> { ["top"] = new(20, 10) };
        bake.AddSprite("Town", "Things/Square", square with { Pivot = new SKPoint(50, 80), Anchors = anchors });
        bake.AddAsset("sounds", "Assets/Click.bin", [1, 2, 3]);
    }));

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees what another has
    /// baked.
    /// </summary>
    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// The red square spans x 20 to 60 and y 10 to 40, so with two clear pixels around it 44 x 34
    /// are kept. Its lower left corner, (18, 42), lies 32 pixels left of the pivot (50, 80) and 38
    /// above it: (-.32, .38) at 100 pixels to the unit. The half-size atlas halves the region but
    /// must leave the quad and the anchor as they are, or the sprite would change size on screen.
    /// </summary>
    [Theory]
    [InlineData("atlas-town", "Town", 1)]
    [InlineData("atlas-town-sd", "Town.sd", 2)]
    public void A_trimmed_sprite_keeps_its_place_around_the_pivot(string bundleName, string atlasName, int shrink)
    {
        using var bundle = BundleFile.Open(_bench.Ship(Sample)[$"Bundles/{bundleName}.abk"]);
        var sprite = (Sprite)bundle.Load($"Assets/GameResources/Atlases/Bundled/{atlasName}.spriteatlas")![1];

        // The square and two clear pixels around it, in units from the pivot with y up.
        Assert.Equal(new Vector2(44, 34) / shrink, sprite.Region.Size);
        Assert.True(Vector2.Distance(new Vector2(-.32f, .38f), sprite.Quad.Min) < 1e-4f);
        Assert.Equal(new Vector2(-.3f, .7f), sprite.Anchors["top"]);

        // Eight pixels in from the region's corner is past the clear margin and inside the red at
        // both sizes. The factor 4 turns a pixel's index into that of its first RGBA byte.
        var middle = ((int)(sprite.Region.Y + 8) * sprite.Texture.Width + (int)sprite.Region.X + 8) * 4;
        Assert.Equal([255, 0, 0, 255], sprite.Texture.GetPixels()[middle..(middle + 4)]);
    }

    [Fact]
    public void The_built_in_atlases_ship_whole_and_without_smaller_copies_which_the_town_keeps()
    {
        var square = Picture.Draw(40, 40, canvas => canvas.DrawRect(0, 0, 40, 40, Paints.Fill(SKColors.Red)));
        var files = _bench.Ship(new SampleFamily(new Job("built-in", bake =>
        {
            bake.AddSprite(BakeContext.BootAtlas, "Boot/Frame", square);
            bake.AddSprite(BakeContext.LoadingAtlas, "Boot/Backdrop", square);
            bake.AddSprite("Town", "Things/Square", square);
        })));
        using var resources = BundleFile.Open(files[Bundler.ResourcesFile]);
        using var town = BundleFile.Open(files["Bundles/atlas-town.abk"]);
        SpriteAtlas Atlas(BundleFile bundle, string path) => (SpriteAtlas)bundle.Load(path)![0];

        foreach (var builtIn in new[] { BakeContext.BootAtlas, BakeContext.LoadingAtlas })
        {
            var page = Atlas(resources, $"Atlases/{builtIn}{AssetReaders.AtlasExtension}").Pages.Single();
            Assert.False(page.Mipmaps, builtIn);
            Assert.Equal([255, 0, 0, 255], page.Drawable!.GetPixels()[..4]);
        }

        Assert.True(Atlas(town, $"Assets/GameResources/Atlases/Bundled/Town{AssetReaders.AtlasExtension}").Pages.Single().Mipmaps);
    }

    [Fact]
    public void The_town_s_pages_ship_compressed_blocks_beside_their_pixels_and_the_icons_and_the_ground_do_not()
    {
        var square = Picture.Draw(40, 40, canvas => canvas.DrawRect(0, 0, 40, 40, Paints.Fill(SKColors.Red)));
        var files = _bench.Ship(new SampleFamily(new Job("compressed", bake =>
        {
            bake.AddSprite("Town", "Things/Square", square);
            bake.AddSprite("Icons", "Icons/Square", square);
            bake.AddSprite("Terrain", "Ground/Square", square);
        })));
        (Texture Page, byte[]? Blocks) Page(string name)
        {
            // Follows the naming of the bundles: Town.sd is found in atlas-town-sd.abk, while the
            // atlas inside keeps its capital and its dot.
            using var bundle = BundleFile.Open(files[$"Bundles/atlas-{name.ToLowerInvariant().Replace('.', '-')}.abk"]);
            var page = ((SpriteAtlas)bundle.Load($"Assets/GameResources/Atlases/Bundled/{name}{AssetReaders.AtlasExtension}")![0]).Pages.Single();
            // The blocks are disposed of when the function returns, so their bytes are copied out
            // first. A page that offers no blocks gives null here.
            using var blocks = page.Blocks?.Invoke();
            return (page, blocks?.Span.ToArray());
        }

        foreach (var (page, blocks) in new[] { Page("Town"), Page("Town.sd") })
        {
            // The length must cover the whole chain of sizes. In the bytes compared below, 0 and
            // 248 with the low byte first make 0xF800: red at its full 31, green and blue at zero.
            Assert.Equal(BlockPixels.ChainLength(page.Width, page.Height), blocks!.Length);
            // The first square of pixels lies within the red square: opaque alpha, then two pure red 565 colours.
            Assert.Equal([255, 255, 0, 248, 0, 248], [blocks[0], blocks[1], blocks[8], blocks[9], blocks[10], blocks[11]]);
        }

        Assert.Null(Page("Icons").Blocks);
        Assert.Null(Page("Terrain").Blocks);
    }

    [Fact]
    public void The_manifest_describes_each_bundle_as_it_is_shipped()
    {
        var files = _bench.Ship(Sample);
        var records = JsonDocument.Parse(files[Bundler.ManifestFile]).RootElement.GetProperty("_bundlesAssetsProfilesInfos");

        Assert.Equal(3, records.GetArrayLength());
        // Records hold a bundle's name without folder or extension, so the path is rebuilt to find
        // the shipped file. Size and MD5 are those of the whole file, and the asset paths must
        // also come in the bundle's own order.
        Assert.All(records.EnumerateArray(), record =>
        {
            var bytes = files[$"Bundles/{record.GetProperty("_name")}.abk"];
            using var bundle = BundleFile.Open(bytes);
            Assert.Equal(bundle.AssetPaths, record.GetProperty("_assets").EnumerateArray().Select(path => path.GetString()));
            Assert.Equal(bytes.Length, record.GetProperty("_size").GetInt64());
            Assert.Equal(Convert.ToHexStringLower(MD5.HashData(bytes)), record.GetProperty("_md5").GetString());
            Assert.Equal(2, record.GetProperty("_loadingType").GetInt32());
        });
    }

    [Fact]
    public void Two_bakes_from_nothing_ship_the_same_bytes()
    {
        // A second bench is needed because a bench that bakes the same family again can reuse its
        // earlier results, which would compare the first bake with itself.
        using var other = new Workbench();

        Assert.Equal(_bench.Ship(Sample, new Cottage()), other.Ship(Sample, new Cottage()));
        Assert.Empty(_bench.Errors);
    }

    /// <summary>
    /// Sides of at most 64 fit a page of 100, but two large rectangles don't fit side by side, so
    /// the samples also reach the step to a further page.
    /// </summary>
    [Fact]
    public void Packed_rectangles_stay_on_their_pages_and_never_overlap() =>
        Gen.Select(Gen.Int[1, 64], Gen.Int[1, 64], (width, height) => new SKSizeI(width, height)).Array[1, 40].Sample(sizes =>
        {
            var (places, pages) = RectanglePacker.Pack(sizes, maxSide: 100);

            // Places come back in the order of the sizes given, and unturned: a 10 x 20 that was
            // laid down as 20 x 10 would fail.
            Assert.Equal(sizes, places.Select(place => place.Area.Size));
            Assert.All(pages, page => Assert.True(page is { Width: <= 100, Height: <= 100 }));
            Assert.All(places, place =>
            {
                Assert.True(SKRectI.Create(pages[place.Page]).Contains(place.Area));
                // The single match is the place itself, which intersects itself as no side is
                // below 1. Rectangles that merely touch don't intersect.
                Assert.Single(places, other => other.Page == place.Page && other.Area.IntersectsWith(place.Area));
            });
        });
}

using static Hollowmere.Baker.Town.Terrain.CornerMask;

namespace Hollowmere.Baker.Town.Terrain;

/// <summary>
/// "Ground/Kind/1" to "/15" by <see cref="CornerMask"/>, and "/15-1" onwards as alternatives of the full tile.
/// The kinds are listed from the bottom layer up, and each draws its own edge over those below.
/// </summary>
internal sealed class GroundTiles : Family
{
    private const int Alternatives = 7;
    private const float Resolution = Atlases.LargeResolution;
    private const int Width = (int)(Tile.Width * Resolution);
    private const int Height = (int)(Tile.Height * Resolution);

    private static readonly SKColor LockedGrass = Grass.Mix(Pine, .42f);
    private static readonly SKColor MeadowGreen = Grass.Mix(Lawn, .7f);
    private static readonly SKColor ForestFloor = Grass.Mix(Pine.Tone(-.3f), .68f);
    private static readonly SKColor Shallows = 0xFF7FE8E6;

    private static readonly Kind[] Kinds =
    [
        new("Grass", (canvas, variant) => GroundTextures.Turf(canvas, Grass, variant), (_, _, texel) => texel),
        new("GrassLocked", (canvas, variant) => GroundTextures.Turf(canvas, LockedGrass, variant), Fringe),
        new("Meadow", (canvas, variant) => GroundTextures.Turf(canvas, MeadowGreen, variant, flowers: 5), Fringe),
        new("MeadowLocked", (canvas, variant) =>
            GroundTextures.Turf(canvas, MeadowGreen.Mix(Pine, .44f), variant, flowers: 4), Fringe),
        new("Dirt", (canvas, variant) => GroundTextures.Grit(canvas, GroundTextures.Earth, variant), Worn),
        new("DirtLocked", (canvas, variant) => GroundTextures.Grit(canvas, GroundTextures.Earth.Mix(Pine, .2f), variant), Worn),
        new("Sand", (canvas, variant) => GroundTextures.Grit(canvas, Sand, variant), Worn),
        new("SandLocked", (canvas, variant) => GroundTextures.Grit(canvas, Sand.Mix(Pine, .13f), variant), Worn),
        new("Woodland", (canvas, variant) => GroundTextures.Turf(canvas, ForestFloor, variant), Fringe),
        new("Water", GroundTextures.Sea, Shore),
    ];

    /// <summary>The colour at a ground point, given the colour that the kind's texture has there.</summary>
    private delegate SKColor Edge(CornerMask mask, Vector2 point, SKColor texel);

    /// <summary>Where the lines of a wave lie, from the open water to the beach.</summary>
    private static readonly float[] WaveLines = [.93f, .83f, .7f, .57f];

    public override IEnumerable<Job> Jobs(ContentFolder content) => [.. Kinds.Select(KindJob), new Job("Ground/Foam", AddFoam)];

    private static Job KindJob(Kind kind) => new($"Ground/{kind.Name}", bake =>
    {
        void Add(string name, SKColor[] texture, int mask) =>
            bake.AddSprite(Atlases.Terrain, $"Ground/{kind.Name}/{name}", Cut(texture, new CornerMask(mask), kind.Edge));

        var plain = Paint(kind, 0);
        for (var mask = 1; mask <= Full; mask++)
            Add($"{mask}", plain, mask);
        for (var variant = 1; variant <= Alternatives; variant++)
            Add($"{Full}-{variant}", Paint(kind, variant), Full);
    });

    /// <summary>"Ground/Foam/Mask-Line", which the game lays over the water's shore tiles in turn.</summary>
    private static void AddFoam(BakeContext bake)
    {
        var blank = new SKColor[Width * Height];
        for (var mask = 1; mask < Full; mask++)
        {
            foreach (var (line, level) in WaveLines.Index())
            {
                var picture = Cut(blank, new CornerMask(mask), (corners, point, _) => Wave(corners, point, level));
                bake.AddSprite(Atlases.OnGround, $"Ground/Foam/{mask}-{line + 1}", picture);
            }
        }
    }

    private static SKColor Wave(CornerMask mask, Vector2 point, float level)
    {
        var crest = 1 - Between(.012f, .042f, Abs(SeaAt(mask, point) - level));
        return Snow.Alpha(crest * (1.35f - level) * Between(-1, .1f, Waves(point + new Vector2(level * 200), 2)));
    }

    /// <summary>How far out a ground point lies: 0.5 at the waterline, 1 in open water.</summary>
    private static float SeaAt(CornerMask mask, Vector2 point)
    {
        var share = mask.ShareAt(point);
        return share + .04f * Waves(point + new Vector2(30, 10), 1) * 4 * share * (1 - share);
    }

    private static SKColor[] Paint(Kind kind, int variant)
    {
        var texture = Picture.Draw(Width, Height, canvas => canvas.Placed(0, 0, Resolution, 0, () => kind.Paint(canvas, variant)));
        using var bitmap = SKBitmap.FromImage(texture.Image);
        return bitmap.Pixels;
    }

    private static Picture Cut(SKColor[] texture, CornerMask mask, Edge edge)
    {
        var pixels = new SKColor[texture.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var point = Tile.ToGround((i % Width + .5f) / Resolution, (i / Width + .5f) / Resolution);
            var outside = Max(Abs(point.X - Iso.Cell / 2), Abs(point.Y - Iso.Cell / 2)) - Iso.Cell / 2;
            if (outside > Tile.Bleed)
                continue;

            // Only what is opaque bleeds: anything else would show twice where two tiles overlap.
            var colour = mask.Bits == Full ? texture[i] : edge(mask, point, texture[i]);
            if (outside <= 0 || colour.Alpha > 240)
                pixels[i] = colour;
        }

        using var bitmap = new SKBitmap(Raster.Format(Width, Height)) { Pixels = pixels };
        return new Picture(SKImage.FromBitmap(bitmap)) { PixelsPerUnit = Picture.StandardPixelsPerUnit * Resolution };
    }

    /// <summary>One turf running into another.</summary>
    private static SKColor Fringe(CornerMask mask, Vector2 point, SKColor texel)
    {
        var share = mask.ShareAt(point) + .045f * Waves(point, 2) + .035f * Waves(point, 8);
        return texel.Alpha(Between(Rim - .16f, Rim + .03f, share));
    }

    /// <summary>Bare ground that lies a little lower than the turf, which shades its far edge.</summary>
    private static SKColor Worn(CornerMask mask, Vector2 point, SKColor texel)
    {
        float Depth(Vector2 at) => mask.ShareAt(at) + .04f * Waves(at, 2) + .014f * Waves(at, 7) - Rim;

        var sunlit = Between(0, .05f, Min(Depth(point) - .015f, Depth(point - new Vector2(3.5f))));
        return texel.Tone(-.75f * (1 - sunlit)).Alpha(Between(-.025f, 0, Depth(point)));
    }

    /// <summary>From the land outwards: beach, wet sand, foam, shallows with a second line of foam, deep water.</summary>
    private static SKColor Shore(CornerMask mask, Vector2 point, SKColor texel)
    {
        const float waterline = .5f;
        var share = mask.ShareAt(point);
        var calm = 4 * share * (1 - share);
        var land = share + .03f * Waves(point, 2) * calm;
        var sea = SeaAt(mask, point);
        var ripple = (1 - Between(0, .022f, Abs(sea - .76f))) * Between(-.3f, .2f, Waves(point, 1));

        var beach = Sand.Mix(Wood, .45f * Between(waterline - .17f, waterline, sea));
        var water = Shallows.Mix(Water, Between(.62f, .97f, sea)).Mix(texel, Between(.9f, 1, sea)).Mix(Snow, .6f * ripple);
        var colour = beach
            .Mix(Snow, Between(waterline - .015f, waterline + .005f, sea))
            .Mix(water, Between(waterline + .04f, waterline + .075f, sea));
        return colour.Alpha(Between(.11f, .14f, land));
    }

    private sealed record Kind(string Name, Action<SKCanvas, int> Paint, Edge Edge);
}

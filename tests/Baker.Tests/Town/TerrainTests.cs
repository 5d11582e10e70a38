/*
 * Checks that ground and road tiles cover the sides that their mask names. Both tests bake a
 * family and pass Covered one probe point for each bit; it adds up the bits whose points are
 * opaque, and the sum must equal the mask.
 */
using Hollowmere.Baker.Families;
using Hollowmere.Baker.Town.Terrain;

namespace Hollowmere.Baker.Tests.Town;

public sealed class TerrainTests : IDisposable
{
    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_ground_tile_covers_the_corners_of_its_mask()
    {
        var tiles = _bench.Bake(new GroundTiles());

        for (var mask = 1; mask < 16; mask++)
        {
            var tile = tiles.Single(item => item.Name == $"Ground/Water/{mask}");
            // Mask 5, for example, is 1 + 4: the right and the lower corner must be opaque, the
            // left and the upper one not.
            Assert.Equal(mask, Covered(tile, (1, 1.15f, 0), (2, -1.15f, 0), (4, 0, -.57f), (8, 0, .57f)));
        }
    }

    [Fact]
    public void A_road_tile_reaches_the_neighbours_of_its_mask()
    {
        var tiles = _bench.Bake(new RoadTiles());

        for (var mask = 0; mask < 16; mask++)
        {
            var tile = tiles.Single(item => item.Name == $"Roads/Country/{mask}");
            Assert.Equal(mask, Covered(tile, (1, .62f, -.31f), (2, -.62f, -.31f), (4, .62f, .31f), (8, -.62f, .31f)));
        }
    }

    /// <summary>The sum of the bits whose points, in world units from the pivot with y up, are opaque.</summary>
    private int Covered(BakedItem tile, params (int Bit, float X, float Y)[] probes)
    {
        var (_, _, kept, pivot, pixelsPerUnit, _, _) = tile.Layout!;
        var pixels = _bench.Cache.Load(tile.Digest);
        return probes.Sum(probe =>
        {
            // Pictures have y down, so the probe's y is subtracted. Taking off the kept corner
            // turns a place in the full picture into one in the trimmed pixels, and a point
            // outside them counts as clear.
            var x = (int)(pivot.X + probe.X * pixelsPerUnit) - kept.X;
            var y = (int)(pivot.Y - probe.Y * pixelsPerUnit) - kept.Y;
            var isOpaque = x >= 0 && y >= 0 && x < kept.Width && y < kept.Height && pixels[(y * kept.Width + x) * 4 + 3] == 255;
            return isOpaque ? probe.Bit : 0;
        });
    }
}

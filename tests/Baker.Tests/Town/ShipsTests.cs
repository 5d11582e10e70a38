/*
 * Bakes the ships and checks that a clear border is left around what is drawn in each picture,
 * since drawing that touches an edge may have been cut there.
 */
using Hollowmere.Baker.Town.Sea;

namespace Hollowmere.Baker.Tests.Town;

public sealed class ShipsTests : IDisposable
{
    private readonly Workbench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void No_heading_of_a_ship_is_cut_off_at_the_edge_of_its_picture()
    {
        var ships = _bench.Bake(new Ships()).Where(item => item.Name.StartsWith("Port/Ship", StringComparison.Ordinal)).ToList();

        // Three ships, full and empty, in each heading. Without the count, a changed name would
        // leave the loop nothing to check.
        Assert.Equal(3 * Ships.Headings * 2, ships.Count);
        foreach (var ship in ships)
        {
            var (width, height, kept, _, _, _, _) = ship.Layout!;
            Assert.True(
                kept.X > 0 && kept.Y > 0 && kept.X + kept.Width < width && kept.Y + kept.Height < height,
                $"{ship.Name} reaches the edge of its {width} x {height} picture: {kept}");
        }
    }
}

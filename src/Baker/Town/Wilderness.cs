/*
 * Draws wild growth and litter at ground positions. Overgrow picks spots along a plot's two front
 * edges and gives each a bush, rocks, a plank or a call to Weeds. Sizes, gaps and tones come from
 * the kit's random numbers, so reordering the calls changes the picture.
 */
namespace Hollowmere.Baker.Town;

/// <summary>What grows and gathers where nobody tends the ground.</summary>
internal static class Wilderness
{
    public static void Weeds(this IsoKit kit, float x, float y, float size = 1)
    {
        var root = kit.Project(x, y, 0);
        // Seven blades fan out from one root: i = -3 stands 7.5 to the left at -45, i = 3 as far
        // right at 45.
        for (var i = -3; i <= 3; i++)
        {
            var length = kit.Random.Between(18, 32) * size * kit.Scale;
            kit.Blade(root.X + i * 2.5f, root.Y, length, i * 15, Leaf.Tone(kit.Random.Between(-.3f, .8f)), .3f);
        }
    }

    /// <summary>Weeds, rubble and fallen planks along the two front edges of a plot, where they hide nothing.</summary>
    public static void Overgrow(this IsoKit kit, float sizeX, float sizeY)
    {
        const float inset = 16;
        List<Vector2> spots = [];
        for (var x = 22f; x < sizeX - 10; x += kit.Random.Between(28, 46))
            spots.Add(new Vector2(x, sizeY - inset - kit.Random.Between(0, 10)));
        // Stops short of the corner, which the first row fills: for sizeY 100, y stays below 70
        // while that row lies between 74 and 84.
        for (var y = 22f; y < sizeY - 30; y += kit.Random.Between(28, 46))
            spots.Add(new Vector2(sizeX - inset - kit.Random.Between(0, 10), y));

        // Sorting by x + y merges both edges from back to front, so nearer things are drawn after
        // farther ones.
        foreach (var (index, spot) in spots.OrderBy(spot => spot.X + spot.Y).Index())
        {
            switch (index % 5)
            {
                case 0:
                    kit.Bush(spot.X, spot.Y, kit.Random.Between(11, 16));
                    break;
                case 2:
                    kit.Rock(spot.X - 4, spot.Y - 4, 11);
                    kit.Rock(spot.X + 7, spot.Y + 4, 6, Brick);
                    break;
                case 3:
                    kit.Box(spot.X - 22, spot.Y - 4, 0, 32, 7, 3, Wood, round: 1);
                    kit.Rod(V(spot.X - 10, spot.Y - 14, 2), V(spot.X + 2, spot.Y + 8, 7), 2.4f, Wood.Tone(-.5f));
                    break;
                default:
                    kit.Weeds(spot.X, spot.Y, 1.2f);
                    break;
            }
        }
    }
}

/*
 * Puts each size on the first page with room, at the topmost and then leftmost free corner, and
 * opens a page when none has room. Pack holds a list of free areas for each page, which may
 * overlap; after each placement Without cuts the taken area out of them, so places never overlap.
 * There must be at least one size, and each must fit within maxSide.
 */
namespace Hollowmere.Baker.Pipeline;

/// <summary>Packs rectangles onto pages, keeping for each page the largest rectangles that are still free.</summary>
internal static class RectanglePacker
{
    /// <summary>Where each size goes, in the order given, and how much of each page is used.</summary>
    public static (IReadOnlyList<(int Page, SKRectI Area)> Places, IReadOnlyList<SKSizeI> Pages) Pack(
        IReadOnlyList<SKSizeI> sizes, int maxSide)
    {
        var pageWidth = PageWidth(sizes, maxSide);
        var places = new (int Page, SKRectI Area)[sizes.Count];
        List<List<SKRectI>> freeByPage = [];

        // Tall sizes go first, while the index keeps the places in the order given.
        foreach (var (index, size) in sizes.Index().OrderByDescending(s => s.Item.Height).ThenByDescending(s => s.Item.Width))
        {
            bool Fits(SKRectI free) => free.Width >= size.Width && free.Height >= size.Height;

            var page = freeByPage.FindIndex(free => free.Exists(Fits));
            if (page < 0)
            {
                page = freeByPage.Count;
                freeByPage.Add([SKRectI.Create(pageWidth, maxSide)]);
            }

            var corner = freeByPage[page].Where(Fits).MinBy(free => (free.Top, free.Left)).Location;
            places[index] = (page, SKRectI.Create(corner, size));
            freeByPage[page] = Without(freeByPage[page], places[index].Area);
        }

        // A page opens only for a size that goes on it, so none is empty; each shrinks to its used
        // extent.
        var pages = places.GroupBy(place => place.Page, place => place.Area)
            .OrderBy(page => page.Key)
            .Select(page => new SKSizeI(page.Max(area => area.Right), page.Max(area => area.Bottom)));
        return (places, [.. pages]);
    }

    /// <summary>A few rectangles waste less on a page that is roughly square.</summary>
    private static int PageWidth(IReadOnlyList<SKSizeI> sizes, int maxSide)
    {
        // A single 200 x 10 gives 51 (44.7 * 1.15), so its own width, 200, wins.
        var side = (int)(Math.Sqrt(sizes.Sum(size => (double)size.Width * size.Height)) * 1.15);
        return Math.Min(maxSide, Math.Max(side, sizes.Max(size => size.Width)));
    }

    private static List<SKRectI> Without(List<SKRectI> free, SKRectI taken)
    {
        var untouched = free.FindAll(area => !area.IntersectsWith(taken));
        // Taking 30 x 20 from the top left of a free 100 x 100 leaves 70 x 100 on the right and
        // 100 x 80 below, which overlap; the other two strips are empty.
        var remnants = free.Where(area => area.IntersectsWith(taken))
            .SelectMany(area => new[]
            {
                area with { Right = taken.Left }, area with { Left = taken.Right },
                area with { Bottom = taken.Top }, area with { Top = taken.Bottom },
            })
            .Where(area => area is { Width: > 0, Height: > 0 })
            .Distinct()
            .ToList();

        // Equal areas don't rule each other out, hence Distinct above.
        bool IsRedundant(SKRectI area) => untouched.Concat(remnants).Any(other => other != area && other.Contains(area));
        return [.. untouched, .. remnants.Where(area => !IsRedundant(area))];
    }
}

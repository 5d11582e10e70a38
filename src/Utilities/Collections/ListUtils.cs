using Garnock.Utilities.Randoms;

namespace Garnock.Utilities;

public static class ListUtils
{
    public static T GetRandomItem<T>(this IReadOnlyList<T> list, IRandom random) => list[random.Next(list.Count)];

    public static T ExtractRandomItem<T>(this IList<T> list, IRandom random)
    {
        var index = random.Next(0, list.Count);
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }

    public static void Swap<T>(this IList<T> list, int itemIndex1, int itemIndex2) =>
        (list[itemIndex2], list[itemIndex1]) = (list[itemIndex1], list[itemIndex2]);
}

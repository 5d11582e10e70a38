/*
 * Checks which slot the collections give to a new item, since that decides the order in which they
 * are walked, and what changes they allow during a walk. It also checks that map objects are
 * matched by point.
 */
namespace Garnock.Domain.Tests.Model;

public sealed class SlotOrderTests
{
    [Fact]
    public void The_slot_freed_last_is_reused_first()
    {
        SlotSet<char> set = [.. "abcde"];
        set.Remove('b');
        set.Remove('d');

        set.Add('x');
        set.Add('y');
        set.Add('z');

        // The slot of 'd' was freed last, so 'x' takes it; 'y' gets that of 'b', and 'z' goes to
        // the end.
        Assert.Equal("aycxez", string.Concat(set));
    }

    [Fact]
    public void A_replaced_value_keeps_its_slot_and_a_duplicate_key_takes_none()
    {
        var table = new SlotDictionary<int, string> { [1] = "a", [2] = "b", [3] = "c" };
        table.Remove(2);

        table[1] = "A";
        Assert.Throws<ArgumentException>(() => table.Add(3, "again"));
        table[4] = "d";

        // The refused Add left the free slot alone, so "d" could still take it.
        Assert.Equal(["A", "d", "c"], table.Values);
    }

    [Fact]
    public void A_walk_allows_removals_but_not_additions()
    {
        SlotSet<int> set = [1, 2, 3];

        foreach (var item in set)
            set.Remove(item + 1);
        Assert.Equal([1, 3], set.ToArray());

        Assert.Throws<InvalidOperationException>(() => set.Count(item => set.Add(item + 10)));
    }

    [Fact]
    public void Map_objects_are_known_by_their_point_alone()
    {
        var first = new HouseBuilding { Point = new Point(1, 2) };
        var rival = new HouseBuilding { Point = new Point(1, 2) };
        MapObjectCollection<BuildingBase> buildings = [first];

        Assert.Throws<ArgumentException>(() => buildings.Add(rival));
        Assert.Same(first, buildings[new Point(1, 2)]);
        Assert.Null(buildings[new Point(2, 1)]);
        // The rival was never added, but it shares the point, so this removes the first house.
        Assert.True(buildings.Remove(rival));
        Assert.Empty(buildings);
    }
}

namespace Hollowmere.Client.World.Landscape;

/// <summary>The pictures of one kind of ground or road, in groups that are picked by a cell's neighbourhood.</summary>
internal class SpriteCollection(int sortingOrder, IReadOnlyList<SpriteCollection.SpriteGroup> list) : Asset
{
    public int SortingOrder => sortingOrder;

    public int Count => list.Count;

    public SpriteGroup GetSpriteGroupByIndex(int index) => list[index];

    public SpriteGroup GetSpritesByName(string name) => list.FirstOrDefault(group => group.Name == name) ?? new SpriteGroup("", []);

    /// <param name="Sprites">The usual picture, then its alternatives. A tile layer takes them as they are.</param>
    internal sealed record SpriteGroup(string Name, Sprite[] Sprites)
    {
        public Vector2 Scale { get; init; } = Vector2.One;
    }
}

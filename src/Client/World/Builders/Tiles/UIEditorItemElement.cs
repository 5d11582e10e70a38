namespace Hollowmere.Client.World.Builders.Tiles;

/// <summary>A list element that shows the picture of a road tile.</summary>
internal sealed class UIEditorItemElement : Component, IPoolableObject
{
    private SpriteCollection? _cachedSpriteCollection;

    [Wired] public Image ItemIcon { get; set; }

    /// <summary>The last picture of a road, its crossing, is the one left showing.</summary>
    public void FillWith(RoadTile tile)
    {
        _cachedSpriteCollection = ResourceManager.LoadAsset<SpriteCollection>(tile.AssetLink);
        if (_cachedSpriteCollection is not { } groups)
            return;

        for (var i = 0; i < groups.Count; i++)
        {
            foreach (var sprite in groups.GetSpriteGroupByIndex(i).Sprites)
                ItemIcon.Sprite = sprite;
        }
    }

    /// <summary>Ground tiles have no art link, and so no picture here.</summary>
    public void FillWith(GroundTile tile)
    {
    }

    public void Reset()
    {
    }

    public void InitPool()
    {
    }
}

internal sealed class GroundTilesSpriteCollection(int sortingOrder, IReadOnlyList<SpriteCollection.SpriteGroup> list)
    : SpriteCollection(sortingOrder, list);

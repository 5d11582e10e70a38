/*
 * Describes the mine's tiles and backgrounds. A tile carries its strength, its art and what
 * happens on destruction, while a background carries a width and height with its art.
 * MineTilePropItem wraps a tile reference so that it can stand in a list.
 */
namespace Garnock.Domain.Props.MineGame;

public sealed class MineTileProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public int MaxStrength { get; internal set; }
    public ArtAssetLink AssetLink { get; internal set; } = new();
    /// <summary>
    /// Starts as None, the enum's zero value, unless set.
    /// </summary>
    public MineTileDestoryBehaviour DestroyBehaviour { get; internal set; }

    public override string ToString() => Name;
}

public enum MineTileDestoryBehaviour
{
    None = 0,
    Explosive = 1,
}

public sealed class MineTilePropItem
{
    public MineTileProp TileProp { get; internal set; } = null!;

    public override string ToString() => TileProp.ToString();
}

public sealed class MineTileBackgroundProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public ArtAssetLink AssetLink { get; internal set; } = new();

    public override string ToString() => Name;
}

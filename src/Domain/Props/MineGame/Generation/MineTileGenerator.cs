/*
 * Describes how a mine cell gets its tile. A raffle holds weighted generators, a generator holds
 * an ordered list of tile prototypes, and a prototype joins a tile, a background and a treasure
 * with the requirements for using it. The item classes wrap references, so their text forms pass
 * through to the wrapped object and need it to be set.
 */
namespace Garnock.Domain.Props.MineGame.Generation;

/// <summary>Makes a tile from the first of its prototypes whose requirements are met.</summary>
public sealed class MineTileGenerator
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public PrivateList<MineTilePrototypeItem> TilePrototypeItems { get; internal set; } = [];

    /// <summary>
    /// Runs the selection anew at every enumeration, in list order, so later changes to the items
    /// show. The order matters, because the first match wins.
    /// </summary>
    public IEnumerable<MineTilePrototype> TilePrototypes => TilePrototypeItems.Select(item => item.MineTilePrototype);

    public override string ToString() => Name;
}

public sealed class MineTileGeneratorRaffle
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public PrivateList<MineTileGeneratorItem> Items { get; internal set; } = [];

    public override string ToString() => Name;
}

public sealed class MineTileGeneratorItem
{
    public MineTileGenerator Generator { get; internal set; } = null!;

    /// <summary>Also the most cells of one pattern that the generator can fill.</summary>
    public int Weight { get; internal set; }

    public override string ToString() => Generator.ToString();
}

public sealed class MineTilePrototype
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];
    public MineTileProp TileProp { get; internal set; } = null!;
    public MineTileBackgroundProp BackgroundProp { get; internal set; } = null!;
    /// <summary>
    /// An absent treasure is expressed by the map generator's EmptyTreasure prototype rather than
    /// by null.
    /// </summary>
    public MineTreasurePrototypeBase TreasurePrototype { get; internal set; } = null!;

    public override string ToString() => Name;
}

public sealed class MineTilePrototypeItem
{
    public MineTilePrototype MineTilePrototype { get; internal set; } = null!;

    public override string ToString() => MineTilePrototype.ToString();
}

namespace Hollowmere.Client.Features.DrillingStations;

/// <summary>The kinds of the board's one-shot animations. Their names are the names of their templates.</summary>
internal enum AnimationType
{
    DestroyTileDirt = 0,
    DestroyTileStone = 1,
    PickUpItem = 2,
    Pick = 3,
    Dynamite = 4,
    DynamiteTile = 5,
    Bomb = 6,
    BombTile = 7,
}

/// <summary>The shape of a blast, numbered as the tools' regions are: a point, a row, a square, and the exploding tile's star.</summary>
internal enum DestructionType
{
    Pick = 0,
    Dynamite = 1,
    Explosive = 2,
    Bomb = 3,
}

/// <summary>What a tile view shows of its cell. The hit points fall with each hit on the board, ahead of the state.</summary>
internal sealed class TileData
{
    public int Hp { get; set; }

    public int MaxHp { get; set; }

    public Point GridPosition { get; set; }

    public TileBuilder? TileBuilder { get; set; }

    public TileBuilder? ShadowTile { get; set; }

    public string TileBuilderKey { get; set; } = "";

    /// <summary>Lets the treasures above fall into a cell that has been freed.</summary>
    public Action? ResourceChanged { get; set; }
}

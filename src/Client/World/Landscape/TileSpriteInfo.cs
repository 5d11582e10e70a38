namespace Hollowmere.Client.World.Landscape;

/// <summary>Which of the two near sides of a bridge cell are open to the water.</summary>
internal enum BridgeType
{
    None,
    BothSides,
    DownSide,
    LeftSide,
    DeckOnly,
}

/// <summary>One picture to place in one cell.</summary>
internal readonly record struct TileSpriteInfo(Sprite? Sprite, int SortingOrder, Vector2 Scale) : IComparable<TileSpriteInfo>
{
    /// <summary>The corner mask of a ground picture; null for roads and bridges.</summary>
    public int? Index { get; init; }

    /// <summary>A picture of water, whose mask also picks the cell's foam.</summary>
    public bool IsFoam { get; init; }

    /// <summary>Not zero for what belongs in the road layer.</summary>
    public Vector2 PosOffset { get; init; }

    public BridgeType BridgeType { get; init; }

    /// <summary>The cell diagonally in front of the bridge is paved too.</summary>
    public bool BridgeXY { get; init; }

    public int CompareTo(TileSpriteInfo other) => SortingOrder.CompareTo(other.SortingOrder);
}

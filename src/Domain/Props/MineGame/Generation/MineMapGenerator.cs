namespace Garnock.Domain.Props.MineGame.Generation;

/// <summary>Grows the mine by a cycle of patterns.</summary>
public sealed class MineMapGenerator
{
    /// <summary>Replaces a pattern whose requirements are not met.</summary>
    public MineGeneratorPattern DefaultPattern { get; internal set; } = null!;

    public PrivateList<MineGeneratorPatternItem> PatternItems { get; internal set; } = [];

    /// <summary>The prototype that stands for no treasure.</summary>
    public MineTreasurePrototypeBase EmptyTreasure { get; internal set; } = null!;

    public int GeneratedLinesCount { get; internal set; }

    public IReadOnlyList<MineGeneratorPattern> Patterns => field ??= SelectPatterns();

    public List<MineGeneratorPattern> SelectPatterns() => [.. PatternItems.Select(item => item.Pattern)];
}

public sealed class MineGeneratorPattern
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";

    /// <summary>Indexed by row, then column. Empty cells are filled from <see cref="Raffle"/>.</summary>
    public MineTileGenerator?[,] Shape { get; internal set; } = new MineTileGenerator?[0, 0];

    public string ShapeStr { get; internal set; } = "";
    public MineTileGeneratorRaffle Raffle { get; internal set; } = null!;
    public PrivateList<ProfileRequirementBase> Requirements { get; internal set; } = [];

    public override string ToString() => Name;
}

public sealed class MineGeneratorPatternItem
{
    public MineGeneratorPattern Pattern { get; internal set; } = null!;

    public override string ToString() => Pattern.Name;
}

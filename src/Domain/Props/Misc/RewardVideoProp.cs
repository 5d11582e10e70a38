namespace Garnock.Domain.Props.Misc;

public sealed class RewardVideoProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public RewardVideoRestriction Restriction { get; internal set; } = new();
    public PrivateList<RewardGeneratorBase> Generators { get; internal set; } = [];

    public override string ToString() => Name;
}

/// <summary>At most <see cref="Count"/> views a period, at least <see cref="MinInterval"/> seconds apart.</summary>
public sealed class RewardVideoRestriction
{
    public int Period { get; internal set; }
    public int MinInterval { get; internal set; }
    public int Count { get; internal set; }
}

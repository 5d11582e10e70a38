namespace Garnock.Domain.Props.Misc;

/// <summary>A chest found in the mine, which costs cash to open.</summary>
public sealed class CashChestProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public int Cash { get; internal set; }
    public RewardGeneratorBase RewardGenerator { get; internal set; } = null!;

    public override string ToString() => Name;
}

namespace Garnock.Domain.Props.Misc;

/// <summary>A fixed train order, with a carriage for each requirement.</summary>
public sealed class TrainOrderProp
{
    public int OrderNum { get; internal set; }
    public PrivateList<MaterialRequirement> MaterialRequirements { get; internal set; } = [];
    public PrivateList<MaterialReward> MaterialRewards { get; internal set; } = [];

    public override string ToString() => $"Order №{OrderNum}";
}

namespace Garnock.Domain.Props.Expansions;

public enum ExpansionObjectType
{
    CommonnRequirements = 1,
    OwnRequirements = 2,
}

/// <summary>An obstacle on a plot that has not been cleared.</summary>
public abstract class ExpansionObjectProp
{
    public int Id { get; internal set; }
    public string Name { get; internal set; } = "";
    public ArtAssetLink AssetLink { get; internal set; } = new();

    public abstract ExpansionObjectType Type { get; }

    public override string ToString() => $"{Name} [{Type}]";
}

/// <summary>Cleared on the terms of the city's next expansion.</summary>
public sealed class CommonRequirementExpansionObjectProp : ExpansionObjectProp
{
    public override ExpansionObjectType Type => ExpansionObjectType.CommonnRequirements;
}

public sealed class OwnRequirementExpansionObjectProp : ExpansionObjectProp
{
    public ExpansionProp Prop { get; internal set; } = null!;

    public override ExpansionObjectType Type => ExpansionObjectType.OwnRequirements;
}

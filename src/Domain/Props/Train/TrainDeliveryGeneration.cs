namespace Garnock.Domain.Props.Train;

/// <summary>What generated orders bring back.</summary>
public sealed class TrainDeliveryGeneration
{
    public PrivateList<ProductTypeItem> DefaultProductTypes { get; internal set; } = [];
    public PrivateList<TrainDeliveryGenerator> Generators { get; internal set; } = [];
}

public sealed class TrainDeliveryGenerator
{
    public ProductGeneratorType Type { get; internal set; }
    public ProductType ProductType { get; internal set; } = null!;

    /// <summary>One ticket each: the category is drawn at most that many times.</summary>
    public PrivateList<IntItem> Weights { get; internal set; } = [];

    public override string ToString() => Type.ToString();
}

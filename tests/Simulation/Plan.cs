namespace Hollowmere.Simulation;

/// <summary>What the open orders and quests call for, down to their ingredients.</summary>
internal sealed class Plan
{
    /// <summary>One entry for each batch to start, the most urgent first.</summary>
    public List<ProductionContractProp> Batches { get; } = [];

    /// <summary>How much of each product is spoken for, whether or not it is in stock yet.</summary>
    public Dictionary<Product, int> Reserved { get; } = [];

    /// <summary>How much of each product is neither in stock nor under way.</summary>
    public Dictionary<Product, int> Missing { get; } = [];

    /// <summary>The goods that are growing, queued or waiting to be collected.</summary>
    public Dictionary<Product, int> UnderWay { get; } = [];

    /// <summary>The recipes that the town can start today.</summary>
    public Dictionary<Product, ProductionContractProp> Recipes { get; } = [];
}

/*
 * Describes the tasks that a daily quest can contain. The abstract base gives them a name, rewards
 * and a text, while the concrete class fixes Type and adds what that task needs, mostly a
 * generator for the count or the coin amount. The amounts are generators, not numbers, so one
 * description can yield tasks of different sizes.
 */
namespace Garnock.Domain.Props.TaskGenerators.Tasks;

public enum TaskGeneratorType : byte
{
    FinishContract = 1,
    FinishCopterOrder = 2,
    FinishTrainOrder = 3,
    FinishPlaneOrder = 4,
    SpendCoins = 5,
    SaleFromBarn = 6,
    StartAnyContract = 7,
}

/// <summary>Describes one task of a daily quest.</summary>
public abstract class TaskGeneratorBase
{
    public string Name { get; internal set; } = "";
    public PrivateList<RewardGeneratorBase> RewardGenerators { get; internal set; } = [];

    public abstract TaskGeneratorType Type { get; }

    /// <summary>
    /// Gives, for example, "SaleFromBarn-Name". Three subclasses replace it, so this text is no
    /// dependable way to find the Type.
    /// </summary>
    public override string ToString() => $"{Type}-{Name}";
}

public sealed class FinishContractTaskGenerator : TaskGeneratorBase
{
    /// <summary>
    /// Chooses the product to make, while CountGenerator gives the quantity; both are null until
    /// assigned.
    /// </summary>
    public ProductGeneratorExBase ProductGenerator { get; internal set; } = null!;
    public ValueGeneratorBase CountGenerator { get; internal set; } = null!;

    public override TaskGeneratorType Type => TaskGeneratorType.FinishContract;
}

public sealed class FinishCopterOrderTaskGenerator : TaskGeneratorBase
{
    public ValueGeneratorBase CountGenerator { get; internal set; } = null!;

    public override TaskGeneratorType Type => TaskGeneratorType.FinishCopterOrder;
}

/// <summary>Its text uses the player's word: trains are drawn as planes.</summary>
public sealed class FinishTrainOrderTaskGenerator : TaskGeneratorBase
{
    public ValueGeneratorBase CountGenerator { get; internal set; } = null!;

    public override TaskGeneratorType Type => TaskGeneratorType.FinishTrainOrder;

    /// <summary>
    /// The prefix is what the base text would give a plane task, although Type stays
    /// FinishTrainOrder. Tell the two apart by Type, not by this text.
    /// </summary>
    public override string ToString() => $"FinishPlaneOrder-{Name}";
}

/// <summary>Its text uses the player's word: the plane is shown as the exchange.</summary>
public sealed class FinishPlaneOrderTaskGenerator : TaskGeneratorBase
{
    public ValueGeneratorBase CountGenerator { get; internal set; } = null!;

    public override TaskGeneratorType Type => TaskGeneratorType.FinishPlaneOrder;

    /// <summary>
    /// The different prefix also keeps this text apart from that of a train task with the same
    /// name.
    /// </summary>
    public override string ToString() => $"FinishExchangeOrder-{Name}";
}

public sealed class SpendCoinsTaskGenerator : TaskGeneratorBase
{
    public SpendCoinsActionBase Action { get; internal set; } = null!;
    public ValueGeneratorBase CoinsAmountGenerator { get; internal set; } = null!;

    public override TaskGeneratorType Type => TaskGeneratorType.SpendCoins;

    /// <summary>
    /// Adds the kind of spending, as in "SpendCoins;Build-Name". Action must be set first, because
    /// its Type is read here.
    /// </summary>
    public override string ToString() => $"{Type};{Action.Type}-{Name}";
}

public sealed class SaleFromBarnTaskGenerator : TaskGeneratorBase
{
    public ValueGeneratorBase CoinsAmountGenerator { get; internal set; } = null!;

    public override TaskGeneratorType Type => TaskGeneratorType.SaleFromBarn;
}

public sealed class StartAnyContractTaskGenerator : TaskGeneratorBase
{
    /// <summary>
    /// Names a whole product type, where FinishContractTaskGenerator goes through a product
    /// generator.
    /// </summary>
    public ProductType ProductType { get; internal set; } = null!;
    public ValueGeneratorBase CountGenerator { get; internal set; } = null!;

    public override TaskGeneratorType Type => TaskGeneratorType.StartAnyContract;
}

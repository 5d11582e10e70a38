/*
 * Reports contracts in production buildings and factories, the purchase of further boxes and the
 * activation of laboratory schemas, for the server to replay. Contracts in ordinary buildings are
 * addressed by building point and box index, from start to finish. A factory contract starts
 * without a box, and an index is needed only to collect a finished one. Only the arguments are
 * carried; the checks were made by the client's rules before sending.
 */
namespace Garnock.Protocol.Commands.ShareProfile;

public sealed class StartBuildingContractCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }
    /// <summary>
    /// The box must be named at the start because the building can hold several. Finishing or
    /// speeding up this contract has to repeat the same point and index.
    /// </summary>
    public int BoxIndex { get; set; }
    public int ContractId { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 12;

    public override string ToString() => Describe(
        $"Time: {Time}, BuildingPoint: {BuildingPoint}, BoxIndex: {BoxIndex}, ContractId: {ContractId}, UseMoney: {UseMoney}");
}

public sealed class FinishBuildingContractCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }
    /// <summary>
    /// ContractId is not repeated, so the receiver must find the contract from the box.
    /// </summary>
    public int BoxIndex { get; set; }

    public override int GetId() => 13;

    public override string ToString() => Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}, BoxIndex: {BoxIndex}");
}

public sealed class AccelerateBuildingContractCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }
    public int BoxIndex { get; set; }

    public override int GetId() => 15;

    public override string ToString() => Describe($"Time: {Time},BuildingPoint: {BuildingPoint}, BoxIndex: {BoxIndex}");
}

/// <summary>
/// This command, AccelerateAnimalDiveContractForAdsCommand and AccelerateBuildingContractCommand
/// have identical arguments. Only the ids 142, 148 and 15 tell them apart, so sending the wrong
/// class changes the action without any visible change in the data.
/// </summary>
public sealed class AccelerateDiveContractForAdsCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }
    public int BoxIndex { get; set; }

    public override int GetId() => 142;

    public override string ToString() => Describe($"Time: {Time},BuildingPoint: {BuildingPoint}, BoxIndex: {BoxIndex}");
}

public sealed class AccelerateAnimalDiveContractForAdsCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }
    public int BoxIndex { get; set; }

    public override int GetId() => 148;

    public override string ToString() => Describe($"Time: {Time},BuildingPoint: {BuildingPoint}, BoxIndex: {BoxIndex}");
}

public sealed class BuyProductionBuildingBoxCommand : ShareProfileCommandBase
{
    /// <summary>
    /// Neither an index nor a count of boxes is sent, so one command stands for one purchase.
    /// </summary>
    public Point BuildingPoint { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 28;

    public override string ToString() => Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}, UseMoney: {UseMoney}");
}

public sealed class StartFactoryContractCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }
    /// <summary>
    /// There is no BoxIndex beside it, unlike in StartBuildingContractCommand, so the command does
    /// not say where in the factory the contract goes.
    /// </summary>
    public int ContractId { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 16;

    public override string ToString() =>
        Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}, ContractId: {ContractId}, UseMoney: {UseMoney}");
}

public sealed class FinishFactoryContractCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }

    /// <summary>The position among the factory's finished contracts.</summary>
    public int BoxIndex { get; set; }

    public override int GetId() => 17;

    public override string ToString() => Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}, BoxIndex: {BoxIndex}");
}

public sealed class AccelerateFactoryProductionCommand : ShareProfileCommandBase
{
    /// <summary>
    /// The point alone is sent, so the command speeds up the factory as a whole and names no
    /// contract.
    /// </summary>
    public Point BuildingPoint { get; set; }

    public override int GetId() => 29;

    public override string ToString() => Describe($"Time: {Time},BuildingPoint: {BuildingPoint}");
}

public sealed class AccelerateFactoryProductionForAdsCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }

    public override int GetId() => 144;

    public override string ToString() => Describe($"Time: {Time},BuildingPoint: {BuildingPoint}");
}

public sealed class BuyFactoryBoxCommand : ShareProfileCommandBase
{
    public Point BuildingPoint { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 30;

    public override string ToString() => Describe($"Time: {Time}, BuildingPoint: {BuildingPoint}, UseMoney: {UseMoney}");
}

public sealed class ActivateLaboratorySchemaCommand : ShareProfileCommandBase
{
    /// <summary>
    /// The schema is found by index alone, with no building point. With Time 120, index 2 and no
    /// money, the text given to Describe is: Time: 120, SchemaIndex: 2, UseMoney: False.
    /// </summary>
    public int SchemaIndex { get; set; }
    public bool UseMoney { get; set; }

    public override int GetId() => 46;

    public override string ToString() => Describe($"Time: {Time}, SchemaIndex: {SchemaIndex}, UseMoney: {UseMoney}");
}

/*
 * Lays out the commands that start, finish and speed up contracts in buildings and factories, buy
 * production boxes and activate laboratory schemas. Building and factory commands begin with the
 * building's map point, which identifies it. Field widths differ between commands, even for
 * members of the same name, so check each layout before copying one.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

/// <summary>
/// Box and contract are single bytes, which limits each to 0 to 255.
/// </summary>
internal sealed class StartBuildingContractCommandSerializer()
    : ProfileCommandSerializer<StartBuildingContractCommand>(layout => layout
        .Point(c => c.BuildingPoint)
        .Byte(c => c.BoxIndex)
        .Byte(c => c.ContractId)
        .Bool(c => c.UseMoney));

internal sealed class FinishBuildingContractCommandSerializer()
    : ProfileCommandSerializer<FinishBuildingContractCommand>(layout => layout
        .Point(c => c.BuildingPoint)
        .Byte(c => c.BoxIndex));

/// <summary>
/// BoxIndex is an Int here but a Byte in the start and finish layouts. Index 3 is therefore encoded
/// differently per command, and unifying the widths would change the format.
/// </summary>
internal sealed class AccelerateBuildingContractCommandSerializer()
    : ProfileCommandSerializer<AccelerateBuildingContractCommand>(layout => layout
        .Point(c => c.BuildingPoint)
        .Int(c => c.BoxIndex));

internal sealed class AccelerateDiveContractForAdsCommandSerializer()
    : ProfileCommandSerializer<AccelerateDiveContractForAdsCommand>(layout => layout
        .Point(c => c.BuildingPoint)
        .Int(c => c.BoxIndex));

internal sealed class AccelerateAnimalDiveContractForAdsCommandSerializer()
    : ProfileCommandSerializer<AccelerateAnimalDiveContractForAdsCommand>(layout => layout
        .Point(c => c.BuildingPoint)
        .Int(c => c.BoxIndex));

/// <summary>
/// Carries no box index: the building's point is all that tells where the box is added.
/// </summary>
internal sealed class BuyProductionBuildingBoxCommandSerializer()
    : ProfileCommandSerializer<BuyProductionBuildingBoxCommand>(layout => layout
        .Point(c => c.BuildingPoint)
        .Bool(c => c.UseMoney));

/// <summary>
/// Starting a factory contract sends no box, unlike a building contract; a box index appears when
/// the contract is finished.
/// </summary>
internal sealed class StartFactoryContractCommandSerializer()
    : ProfileCommandSerializer<StartFactoryContractCommand>(layout => layout
        .Point(c => c.BuildingPoint)
        .Byte(c => c.ContractId)
        .Bool(c => c.UseMoney));

internal sealed class FinishFactoryContractCommandSerializer()
    : ProfileCommandSerializer<FinishFactoryContractCommand>(layout => layout
        .Point(c => c.BuildingPoint)
        .Byte(c => c.BoxIndex));

internal sealed class AccelerateFactoryProductionCommandSerializer()
    : ProfileCommandSerializer<AccelerateFactoryProductionCommand>(layout => layout
        .Point(c => c.BuildingPoint));

internal sealed class AccelerateFactoryProductionForAdsCommandSerializer()
    : ProfileCommandSerializer<AccelerateFactoryProductionForAdsCommand>(layout => layout
        .Point(c => c.BuildingPoint));

internal sealed class BuyFactoryBoxCommandSerializer() : ProfileCommandSerializer<BuyFactoryBoxCommand>(layout => layout
    .Point(c => c.BuildingPoint)
    .Bool(c => c.UseMoney));

/// <summary>
/// Addresses the schema by index alone, with no building point.
/// </summary>
internal sealed class ActivateLaboratorySchemaCommandSerializer()
    : ProfileCommandSerializer<ActivateLaboratorySchemaCommand>(layout => layout
        .Int(c => c.SchemaIndex)
        .Bool(c => c.UseMoney));

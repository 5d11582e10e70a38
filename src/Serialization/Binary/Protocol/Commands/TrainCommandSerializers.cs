/*
 * Lays out the commands that buy, upgrade, activate, load and speed up trains. A train is
 * identified by its id through Ids.Train, and carriages by their index within that train. Updating
 * the orders adds no fields.
 */
namespace Garnock.Serialization.Binary.Protocol.Commands;

internal sealed class AccelerateTrainCommandSerializer() : ProfileCommandSerializer<AccelerateTrainCommand>(layout => layout
    .Field(c => c.TrainProp, Ids.Train));

internal sealed class AccelerateTrainForAdsCommandSerializer()
    : ProfileCommandSerializer<AccelerateTrainForAdsCommand>(layout => layout
        .Field(c => c.TrainProp, Ids.Train));

internal sealed class BuyTrainCommandSerializer() : ProfileCommandSerializer<BuyTrainCommand>(layout => layout
    .Field(c => c.TrainProp, Ids.Train)
    .Bool(c => c.UseMoney));

/// <summary>
/// Loading carries UseMoney after the carriage; detraining has the same first two fields and no
/// flag.
/// </summary>
internal sealed class LoadTrainCarriageCommandSerializer() : ProfileCommandSerializer<LoadTrainCarriageCommand>(layout => layout
    .Field(c => c.TrainProp, Ids.Train)
    .Int(c => c.CarriageIndex)
    .Bool(c => c.UseMoney));

internal sealed class DetrainCarriageCommandSerializer() : ProfileCommandSerializer<DetrainCarriageCommand>(layout => layout
    .Field(c => c.TrainProp, Ids.Train)
    .Int(c => c.CarriageIndex));

/// <summary>
/// The order id comes first here, whereas the other train layouts begin with the train.
/// </summary>
internal sealed class ActivateTrainCommandSerializer() : ProfileCommandSerializer<ActivateTrainCommand>(layout => layout
    .Int(c => c.OrderId)
    .Field(c => c.TrainProp, Ids.Train));

/// <summary>
/// Characteristic is an enum value that selects what to upgrade, so one command raises one
/// characteristic.
/// </summary>
internal sealed class UpgradeTrainCommandSerializer() : ProfileCommandSerializer<UpgradeTrainCommand>(layout => layout
    .Field(c => c.TrainProp, Ids.Train)
    .Enum(c => c.Characteristic)
    .Bool(c => c.UseMoney));

internal sealed class UpdateTrainOrdersCommandSerializer : ProfileCommandSerializer<UpdateTrainOrdersCommand>;

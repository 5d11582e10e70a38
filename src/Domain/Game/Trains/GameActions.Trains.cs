/*
 * Carries out the player's train commands: buying, sending on an order, loading and unloading.
 * Each method checks the state first and returns a refusal as its result, then changes the profile
 * through Utils. An idle train gets carriages from an order, leaves once they are loaded, and
 * after its return is emptied carriage by carriage until it is idle again. The commands change
 * single carriages; Utils.UpdateTrainState decides after each change whether the whole train moves
 * on to its next state.
 */
using System.Diagnostics.CodeAnalysis;

namespace Garnock.Domain.Game;

public sealed partial class GameActions
{
    public ActionResult BuyTrain(TrainProp trainProp, bool useMoney)
    {
        if (Utils.TrainAvailable(trainProp))
            return ActionResult.TrainAlreadyBought;

        // Checks and pays in one step, so it must come after the refusal above, or an owned train
        // would be paid for again.
        var payment = Utils.CheckAndPerformProfileRequirementsUsingMoney(trainProp.Requirements, useMoney);
        if (!payment.IsOk)
            return payment;

        Utils.SetTrain(trainProp, new IdleTrain(), MessengerMode.Notify);
        return ActionResult.Ok();
    }

    /// <summary>Puts an idle train on an order from the board.</summary>
    public ActionResult ActivateTrain(TrainProp trainProp, int orderId)
    {
        if (!Utils.TrainAvailable(trainProp))
            return ActionResult.TrainNotAvailable;
        // The train is looked up only once TrainAvailable has confirmed it.
        if (Profile.City.Trains[trainProp].Type != TrainType.Idle)
            return ActionResult.InvalidTrainState;

        // A train without carriages could never be unloaded, and so never be idle again.
        if (Profile.TrainOrders?.Orders.GetValueOrDefault(orderId) is not { Items.Count: > 0 } order)
            return ActionResult.InvalidTrainOrderId;

        // The order is copied onto the train before it leaves the board. It leaves before the
        // board is updated, so a renewal sees its destination as free for a new order. The board
        // update and a departure both draw from the Train counter, so their sequence must stay as
        // well.
        Utils.ActivateTrainOrder(trainProp, order);
        Utils.RemoveTrainOrder(orderId);
        Utils.UpdateTrainOrders(MessengerMode.Notify);

        // Special carriages alone leave nothing to load, so such a train departs at once.
        Utils.UpdateTrainState(Profile.City.Trains[trainProp]);
        return ActionResult.Ok();
    }

    /// <summary>Loads one carriage. Loading the last one sends the train off.</summary>
    public ActionResult LoadTrainCarriage(TrainProp trainProp, int carriageIndex, bool useMoney)
    {
        if (!TryGetTrainWithCarriage(trainProp, carriageIndex, out var train, out var refusal))
            return refusal;
        // Only a carriage still waiting for goods passes. A loaded one is refused here, before any
        // payment, so it can't be paid for or rewarded twice.
        if (train.Carriages[carriageIndex] is not OrderCarriage carriage)
            return ActionResult.InvalidTrainCarriageState;
        if (Utils.CheckAndPerformProfileRequirementsUsingMoney([carriage.Requirement], useMoney) is { IsOk: false } unpayable)
            return unpayable;

        // The goods are already taken here. A carriage pays only experience, which always fits.
        if (Utils.GetFailedRewards(carriage.Rewards) is { Count: > 0 } undeliverable)
            return ActionResult.RewardCantBeDelivered(undeliverable);

        var xpBonus = new RewardModifier(RewardType.Xp, Utils.GetTrainUpgradeValue(train, TrainCharacteristicType.Xp));
        Utils.PerformRewards(Utils.ModifyRewards(carriage.Rewards, xpBonus));
        // The carriage must be replaced before UpdateTrainState, which judges the train by its
        // carriages.
        Utils.SetTrainCarriage(train, carriageIndex, new LoadedCarriage(), MessengerMode.Notify);
        Utils.UpdateTrainState(train);
        return ActionResult.Ok();
    }

    /// <summary>Unloads one carriage. Unloading the last one leaves the train idle.</summary>
    public ActionResult DetrainCarriage(TrainProp trainProp, int carriageIndex)
    {
        if (!TryGetTrainWithCarriage(trainProp, carriageIndex, out var train, out var refusal))
            return refusal;
        if (train.Carriages[carriageIndex] is not DeliveredCarriage carriage)
            return ActionResult.InvalidTrainCarriageState;
        // Tested before anything changes: with a full storage the carriage stays delivered and can
        // be unloaded later.
        if (Utils.GetFailedRewards([carriage.Reward]) is { Count: > 0 } undeliverable)
            return ActionResult.RewardCantBeDelivered(undeliverable);

        Utils.PerformReward(carriage.Reward);
        Utils.SetTrainCarriage(train, carriageIndex, TrainCarriageBase.DetrainedCarriage, MessengerMode.Notify);
        Utils.UpdateTrainState(train);
        return ActionResult.Ok();
    }

    private bool TryGetTrainWithCarriage(
        TrainProp trainProp,
        int carriageIndex,
        [NotNullWhen(true)] out StayingTrain? train,
        [NotNullWhen(false)] out ActionResult? refusal)
    {
        var owned = Utils.TrainAvailable(trainProp) ? Profile.City.Trains[trainProp] : null;
        train = owned as StayingTrain;
        // The first matching arm decides. A train that is idle or travelling is refused for its
        // state whatever the index; in a staying train with 3 carriages, indexes 0 to 2 pass and 3
        // is an invalid index.
        refusal = owned switch
        {
            null => ActionResult.TrainNotAvailable,
            StayingTrain staying when carriageIndex >= 0 && carriageIndex < staying.Carriages.Count => null,
            StayingTrain => ActionResult.InvalidTrainCarriageIndex,
            _ => ActionResult.InvalidTrainState,
        };
        return refusal is null;
    }
}

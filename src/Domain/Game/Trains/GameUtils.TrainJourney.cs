/*
 * Moves a train through its journey: standing with an order, travelling, standing with a delivery,
 * idle. StayingTrain serves both stops, and the kind of its carriages tells loading from
 * unloading. ActivateTrainOrder starts the journey, UpdateTrainState is called after each carriage
 * change to see if the stop is over, and GenerateTrainDelivery builds the state for the return.
 * Each step replaces the train object through SetTrain, so a reference taken earlier is outdated
 * afterwards.
 */
namespace Garnock.Domain.Game;

public sealed partial class GameUtils
{
    public void ActivateTrainOrder(TrainProp trainProp, TrainOrder order)
    {
        // Rewards keep their order, because GenerateTrainDelivery puts the reward at an index into
        // the carriage at that index. An order therefore needs at least as many rewards as items.
        var train = new StayingTrain
        {
            OrderId = order.Id,
            DestinationUserId = order.DestinationUserId,
            Carriages = [.. order.Items.Select(CreateCarriage)],
            Rewards = [.. order.Rewards],
        };
        SetTrain(trainProp, train, MessengerMode.Notify);
    }

    /// <summary>Sends a fully loaded train off, and makes a fully unloaded one idle.</summary>
    public void UpdateTrainState(TrainBase train)
    {
        // Idle and travelling trains have no carriages to judge, so the call does nothing for
        // them.
        if (train is not StayingTrain staying)
            return;

        if (IsTrainLoaded(staying))
        {
            SendTrain(staying);
            // An order counts as finished when the train departs, not when it returns.
            CountFinishedTrainOrder();
        }
        else if (IsTrainDetrained(staying))
        {
            SetTrain(train.Prop, new IdleTrain(), MessengerMode.Notify);
            AddMissingBotOrders();
        }
    }

    /// <summary>The state of a train that has arrived. The caller stores it.</summary>
    public StayingTrain GenerateTrainDelivery(TravellingTrain train) => new()
    {
        Prop = train.Prop,
        Carriages = [.. train.OriginCarriages.Select((_, index) => new DeliveredCarriage { Reward = train.Rewards[index] })],
    };

    private TrainCarriageBase CreateCarriage(TrainOrderItemBase item) => item switch
    {
        TrainProductOrderItem goods => new OrderCarriage
        {
            Requirement = new MaterialRequirement(goods.Product, goods.Count),
            Rewards = [new XpReward(GetLoadingXp(goods))],
        },
        TrainSpecialOrderItem => new SpecialCarriage { EndTime = Profile.Time + TrainSettings.SpecialCarriageLifeTime },
        _ => throw new ArgumentOutOfRangeException(nameof(item), $"Unknown train order item '{item.Type}'."),
    };

    private int GetLoadingXp(TrainProductOrderItem goods)
    {
        var xpPerUnit = Dictionary.GetProductInfo(goods.Product).Xp;
        // The product for the whole carriage is truncated once, not per unit: 5 units of 3
        // experience at a factor of 0.5 give 7.
        return (int)(TrainSettings.XpRewardFactor * (xpPerUnit * goods.Count));
    }

    private void SendTrain(StayingTrain train)
    {
        // The upper bound is excluded, so the deviation is -1, 0 or 1. It affects both the
        // delivery time and the acceleration price below.
        var deviation = CreateRandom(RandomType.Train).Next(-1, 2);
        var deliveryTime = TrainSettings.GetDeliveryTimeAtLevel(Profile.Level, deviation);
        // The speed value multiplies the time, so a smaller value means a faster train. The result
        // is truncated: 0.5 times 125 gives 62.
        var travelTime = (int)(GetTrainUpgradeValue(train, TrainCharacteristicType.Speed) * deliveryTime);
        var travelling = new TravellingTrain
        {
            OrderId = train.OrderId,
            DestinationUserId = train.DestinationUserId,
            OriginCarriages = [.. train.Carriages.Select(carriage => carriage.Type)],
            TravelTime = travelTime,
            EndTime = Profile.Time + travelTime,

            // The deviation, not the player's group, picks between the two prices. The server does the same.
            AccelerationPrice = TrainSettings.GetDeliveryAccelerationPriceAtLevel(Profile.Level, abGroup: deviation),
            Rewards = train.Rewards,
        };
        SetTrain(train.Prop, travelling, MessengerMode.Notify);
    }

    private void CountFinishedTrainOrder()
    {
        AchievementInvokeTrainSent();
        EventInvokeFinishTrainOrder();
        InvokeTrainOrderFinished();
    }
}
